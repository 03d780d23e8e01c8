using System.Globalization;

namespace Grovan.Simulation.Authoring;

/// <summary>
/// Reads values out of nodes for one subject. Nothing throws: a node that does not fit is reported with its place
/// and reads as a harmless value, so that the rest of the data is still checked.
/// </summary>
public sealed class DataReader(DataErrors errors, string subject)
{
    public void Error(DataNode node, string message) => errors.Add(new DataError(node.File, node.Line, subject, message));

    public void UnknownKey(DataEntry entry) => Error(entry.Key, $"unknown key '{entry.Name}'");

    public List<DataEntry> Entries(DataNode node)
    {
        if (node is DataMap map)
            return map.Entries;

        Error(node, "expected keys with values");
        return [];
    }

    /// <summary>The items of a list. Anything else stands for a list of that one item.</summary>
    public static List<DataNode> Items(DataNode node) => node is DataList list ? list.Items : [node];

    /// <summary>The words of <c>[a, b]</c>, of <c>a, b</c> or of a lone <c>a</c>, each with its place.</summary>
    public List<DataScalar> Words(DataNode node)
    {
        var words = new List<DataScalar>();
        foreach (var item in Items(node))
        {
            foreach (var word in Text(item).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
                words.Add(new DataScalar(item.File, item.Line, word));
        }

        return words;
    }

    public string Text(DataNode node)
    {
        if (node is DataScalar { Text.Length: > 0 } scalar)
            return scalar.Text;

        Error(node, "expected a single value");
        return "";
    }

    public bool Flag(DataNode node)
    {
        if (!node.Is("true") && !node.Is("false"))
            Unexpected(node, "true or false");

        return node.Is("true");
    }

    public float Number(DataNode node, float min = float.MinValue, float max = float.MaxValue)
    {
        if (node is DataScalar scalar && float.TryParse(scalar.Text, NumberStyles.Float, null, out var value)
            && value >= min && value <= max)
        {
            return value;
        }

        Unexpected(node, "a number" + Range(min > float.MinValue ? min : null, max < float.MaxValue ? max : null));
        return Math.Clamp(1f, min, max);
    }

    public int Integer(DataNode node, int min = int.MinValue, int max = int.MaxValue)
    {
        if (node is DataScalar scalar && int.TryParse(scalar.Text, out var value) && value >= min && value <= max)
            return value;

        Unexpected(node, "a whole number" + Range(min > int.MinValue ? min : null, max < int.MaxValue ? max : null));
        return Math.Clamp(1, min, max);
    }

    /// <summary>The enumeration member of exactly that name, or null.</summary>
    public T? Choice<T>(DataNode node) where T : struct, Enum
    {
        // TryParse alone would also take a number, or several names joined by commas.
        if (node is DataScalar scalar && Enum.IsDefined(typeof(T), scalar.Text))
            return Enum.Parse<T>(scalar.Text);

        Unexpected(node, $"a name of {typeof(T).Name}");
        return null;
    }

    /// <summary>Six hex digits, as 0xRRGGBB.</summary>
    public int Rgb(DataNode node)
    {
        if (node is DataScalar { Text.Length: 6 } hex
            && int.TryParse(hex.Text, NumberStyles.AllowHexSpecifier, null, out var rgb))
        {
            return rgb;
        }

        Unexpected(node, "a colour of six hex digits");
        return 0;
    }

    public void Unexpected(DataNode node, string expected) =>
        Error(node, node is DataScalar scalar ? $"expected {expected}, found '{scalar.Text}'" : $"expected {expected}");

    private static string Range(double? min, double? max) => (min, max) switch
    {
        (null, null) => "",
        (_, null) => $" of at least {min}",
        (null, _) => $" of at most {max}",
        _ => $" from {min} to {max}",
    };
}
