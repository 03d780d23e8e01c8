/*
 * Tags game messages in the engine's info log; null leaves just the tag.
 */
using Grovan.Engine;

namespace Grovan.Game.Worlds;

public static class Logger
{
    public static void LogGame(object value) => Log.Info($"[Game]: {value}");
}
