/*
 * Turns an embedded text resource into scenes, keeping the order of its lines. Read finds and
 * loads the resource, and Parse carries the latest tab heading forward to the scenes below it.
 */
namespace Grovan.Game.Tests.Scenes;

/// <summary>
/// Reads the scenes of a table: a "[Tab]" line opens a group, and each further line is "title: commands". "#" starts a
/// comment line.
/// </summary>
internal static class SceneTable
{
    public static IReadOnlyList<PlayerScene> Tries { get; } = Read(typeof(SceneTable).Assembly, "tries.txt");

    public static IReadOnlyList<PlayerScene> Read(System.Reflection.Assembly assembly, string name)
    {
        // Single throws unless exactly one resource name ends with the given name.
        string resource = assembly.GetManifestResourceNames().Single(found => found.EndsWith(name, StringComparison.Ordinal));
        using var reader = new StreamReader(assembly.GetManifestResourceStream(resource)!);
        return Parse(reader.ReadToEnd());
    }

    public static IReadOnlyList<PlayerScene> Parse(string text)
    {
        List<PlayerScene> scenes = [];
        string tab = "";
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;

            if (line is ['[', .. var name, ']'])
            {
                tab = name;
                continue;
            }

            // The first colon followed by a space splits the line: "Glass: floor Rock 4; run 2"
            // gives the title "Glass" and the script "floor Rock 4; run 2".
            int colon = line.IndexOf(": ", StringComparison.Ordinal);
            if (colon < 0)
                throw new FormatException($"Line {i + 1}: expected \"title: commands\"");

            // The line number counts from 1 and includes blank and comment lines.
            scenes.Add(new PlayerScene(tab, line[..colon], line[(colon + 2)..], i + 1));
        }

        return scenes;
    }
}
