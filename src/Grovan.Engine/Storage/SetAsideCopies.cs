namespace Grovan.Engine.Storage;

/// <summary>
/// Where damaged files go: <c>name.damaged</c>, then <c>name.damaged.2</c>, <c>.3</c> and on, so that no copy set aside is
/// ever written over. Only the newest few are kept, for a file that is damaged at every start must not fill the disk.
/// </summary>
internal static class SetAsideCopies
{
    public const int MostKept = 5;

    private const string Suffix = ".damaged";

    /// <summary>Moves a damaged file beside the copies set aside before it, and drops the oldest when there are too many.</summary>
    /// <returns>What became of the file, in a sentence for the log.</returns>
    public static string Keep(string file)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
        string name = Path.GetFileName(file) + Suffix;
        try
        {
            List<(int Number, string Path)> earlier = Find(folder, name);
            string? dropped = null;
            for (; earlier.Count >= MostKept; earlier.RemoveAt(0))
            {
                File.Delete(earlier[0].Path);
                dropped = Path.GetFileName(earlier[0].Path);
            }

            int number = earlier.Count == 0 ? 1 : earlier[^1].Number + 1;
            string kept = Path.Combine(folder, number == 1 ? name : $"{name}.{number}");
            File.Move(file, kept, overwrite: false);
            return $"It is kept as {Path.GetFileName(kept)}" +
                (dropped is null ? "." : $", and the oldest copy set aside, {dropped}, is removed.");
        }
        catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
        {
            return $"It could not be moved: {exception.Message}";
        }
    }

    /// <summary>The copies set aside so far, oldest first.</summary>
    private static List<(int Number, string Path)> Find(string folder, string name)
    {
        var found = new List<(int Number, string Path)>();
        foreach (string path in Directory.EnumerateFiles(folder, name + "*"))
        {
            string rest = Path.GetFileName(path)[name.Length..];
            if (rest.Length == 0)
                found.Add((1, path));
            else if (rest[0] == '.' && int.TryParse(rest.AsSpan(1), out int number) && number > 1 && $".{number}" == rest)
                found.Add((number, path));
        }

        found.Sort();
        return found;
    }
}
