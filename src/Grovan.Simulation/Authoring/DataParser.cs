using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Grovan.Simulation.Authoring;

/// <summary>Turns YAML into nodes straight from the parser's events: the object serializer is too slow to start.</summary>
public sealed class DataParser
{
    private readonly Parser _events;
    private readonly string _file;
    private readonly DataErrors _errors;

    private DataParser(DataFile file, DataErrors errors)
    {
        _events = new Parser(new StringReader(file.Text));
        _file = file.Name;
        _errors = errors;
    }

    /// <summary>The file's one document. An empty file, and one that is not YAML, read as an empty map.</summary>
    public static DataNode Parse(DataFile file, DataErrors errors)
    {
        var parser = new DataParser(file, errors);
        try
        {
            return parser.ReadDocument();
        }
        catch (YamlException e)
        {
            errors.Add(new DataError(file.Name, (int)e.Start.Line, "", e.Message));
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way, without a position, on some brackets that are never closed.
            errors.Add(new DataError(file.Name, parser.Line, "", "the YAML cannot be read from here on"));
        }

        return new DataMap(file.Name, 1);
    }

    private int Line => (int)(_events.Current?.Start.Line ?? 1);

    private DataNode ReadDocument()
    {
        _events.Consume<StreamStart>();
        if (!_events.TryConsume<DocumentStart>(out _))
            return new DataMap(_file, 1);

        var root = ReadNode("");
        _events.Consume<DocumentEnd>();
        _events.Consume<StreamEnd>();
        return root;
    }

    private DataNode ReadNode(string owner)
    {
        var line = Line;
        var start = _events.Current;
        _events.MoveNext();
        return start switch
        {
            Scalar scalar => new DataScalar(_file, line, scalar.Value),
            SequenceStart => ReadList(line, owner),
            MappingStart => ReadMap(owner),
            _ => throw new YamlException(start!.Start, start.End, "aliases are not supported"),
        };
    }

    private DataList ReadList(int line, string owner)
    {
        var list = new DataList(_file, line);
        while (_events.Current is not SequenceEnd)
            list.Items.Add(ReadNode(owner));

        _events.MoveNext();
        return list;
    }

    private DataMap ReadMap(string owner)
    {
        // A map is placed at its first key: one without braces inside a list has no position of its own.
        var map = new DataMap(_file, Line);
        while (_events.Current is not MappingEnd)
        {
            var key = ReadNode(owner);
            if (key is not DataScalar name)
            {
                _errors.About(owner).Error(key, "a key must be plain text");
                ReadNode(owner);
                continue;
            }

            var value = ReadNode(owner.Length > 0 ? $"{owner}.{name.Text}" : name.Text);
            if (map.Find(name.Text) is { } first)
                _errors.About(owner).Error(key, $"'{name.Text}' is written twice, first on line {first.Key.Line}");
            else
                map.Entries.Add(new DataEntry(name, value));
        }

        _events.MoveNext();
        return map;
    }
}
