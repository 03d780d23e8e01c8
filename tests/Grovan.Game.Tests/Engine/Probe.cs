/*
 * Makes the lifecycle of a component visible as text such as "outer pause". Note puts the probe's
 * name first, so probes that share a list can be told apart, and subclasses use it for steps of
 * their own.
 */
using Grovan.Engine.Scene;

namespace Grovan.Game.Tests.Engine;

/// <summary>Writes each callback that it gets into a shared list.</summary>
internal class Probe(List<string> calls, string name) : Component
{
    protected void Note(string callback) => calls.Add($"{name} {callback}");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void Start() => Note("start");

    protected override void Update() => Note("update");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnApplicationPause(bool isPaused) => Note(isPaused ? "pause" : "resume");

    protected override void OnApplicationQuit() => Note("quit");
}
