namespace Grovan.Simulation.Authoring;

/// <summary>A piece of a YAML file that remembers where it was written. <see cref="DataReader"/> makes values of it.</summary>
public abstract class DataNode(string file, int line)
{
    public string File { get; } = file;

    public int Line { get; } = line;

    /// <summary>Whether this is exactly that one word.</summary>
    public bool Is(string word) => this is DataScalar scalar && scalar.Text == word;
}

/// <summary>Every scalar is text: whether <c>808080</c> is a number or a colour is for its reader to say.</summary>
public sealed class DataScalar(string file, int line, string text) : DataNode(file, line)
{
    public string Text { get; } = text;
}

public sealed class DataList(string file, int line) : DataNode(file, line)
{
    public List<DataNode> Items { get; } = [];
}

public sealed class DataMap(string file, int line) : DataNode(file, line)
{
    /// <summary>In written order. No key occurs twice.</summary>
    public List<DataEntry> Entries { get; } = [];

    public DataEntry? Find(string name) => Entries.Find(entry => entry.Name == name);
}

public sealed record DataEntry(DataScalar Key, DataNode Value)
{
    public string Name => Key.Text;
}
