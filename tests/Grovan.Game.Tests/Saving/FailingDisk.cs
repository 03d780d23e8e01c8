using Grovan.Game.Saving.Files;

namespace Grovan.Game.Tests.Saving;

/// <summary>A disk on which one step is left half done and fails.</summary>
/// <param name="isKilled">No later step happens either, as when the process dies there.</param>
internal sealed class FailingDisk(int failingStep, bool isKilled) : Disk
{
    private int _steps;

    public bool HasFailed => _steps > failingStep;

    /// <summary>Half done, a write has left only part of its temporary file.</summary>
    public override void Write(string path, ReadOnlyMemory<byte> content) =>
        Step(() => base.Write(path, content), half: () => File.WriteAllBytes(path + ".tmp", content.Span[..(content.Length / 2)]));

    public override void CreateFolder(string path) => Step(() => base.CreateFolder(path));

    public override void MoveFolder(string from, string to) => Step(() => base.MoveFolder(from, to));

    public override void DeleteFolder(string path) =>
        Step(() => base.DeleteFolder(path), half: () => File.Delete(Path.Combine(path, "Chunk0.txt")));

    private void Step(Action whole, Action? half = null)
    {
        int step = Interlocked.Increment(ref _steps) - 1;
        if (step == failingStep)
            half?.Invoke();
        if (step == failingStep || (isKilled && step > failingStep))
            throw new IOException("The disk has failed.");

        whole();
    }
}
