using System.Reflection;

namespace Grovan.Simulation.Authoring;

/// <summary>The text of one hand-written YAML file, and the name by which errors point at it.</summary>
public sealed record DataFile(string Name, string Text)
{
    private const string Extension = ".yaml";

    /// <summary>The YAML files embedded under a namespace, such as <c>Grovan.Simulation.Elements</c>, by name.</summary>
    public static List<DataFile> Embedded(Assembly assembly, string folderNamespace)
    {
        var prefix = folderNamespace + ".";
        var files = new List<DataFile>();
        foreach (var resource in assembly.GetManifestResourceNames().Order(StringComparer.Ordinal))
        {
            if (!resource.StartsWith(prefix, StringComparison.Ordinal) || !resource.EndsWith(Extension, StringComparison.Ordinal))
                continue;

            using var text = new StreamReader(assembly.GetManifestResourceStream(resource)!);
            files.Add(new DataFile(resource[prefix.Length..], text.ReadToEnd()));
        }

        return files;
    }

    /// <summary>The one embedded file of that name in the folder of a type.</summary>
    public static DataFile EmbeddedBeside(Type type, string name) =>
        Embedded(type.Assembly, type.Namespace!).Single(file => file.Name == name);
}
