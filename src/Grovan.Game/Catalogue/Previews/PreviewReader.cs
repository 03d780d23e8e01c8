/*
 * Turns the parsed document into one demo for each item name. Read walks the sections in file
 * order, so a scene has to be stored before a demo or a later scene can use it. Strokes replaces
 * scene names by their stroke maps, ReadStroke repeats a map for each of its places, and
 * ReadAction builds the action itself. Problems go to the shared errors while reading carries on,
 * so the caller must check those before it uses the result.
 */
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;

namespace Grovan.Game.Catalogue.Previews;

/// <summary>Spells out the scenes and strokes of the previews' file as a plain list of actions for each demo.</summary>
internal sealed class PreviewReader(DataErrors errors)
{
    private const string SpoutPrefix = nameof(ElementMaterialId.Spout);

    /// <summary>
    /// Scenes are kept as unread maps, because the paint "it" is only known once a demo for a
    /// particular item uses them.
    /// </summary>
    private readonly Dictionary<string, List<DataMap>> _scenes = [];
    private readonly Dictionary<string, PreviewDataSO> _demos = [];

    public Dictionary<string, PreviewDataSO> Read(DataNode document)
    {
        DataReader read = errors.About("");
        foreach (DataEntry section in read.Entries(document))
        {
            if (section.Name == "scenes")
                read.Entries(section.Value).ForEach(ReadScene);
            else if (section.Name == "demos")
                read.Entries(section.Value).ForEach(ReadDemos);
            else
                read.UnknownKey(section);
        }

        return _demos;
    }

    /// <summary>
    /// SpoutX gives the element Spout with X as its spawn; X alone gives the element X with Empty
    /// as its spawn.
    /// </summary>
    private static Paint ReadPaint(DataNode node, DataReader read)
    {
        string name = read.Text(node);
        bool isSpout = name.StartsWith(SpoutPrefix, StringComparison.Ordinal);
        // The shortened name keeps the file and line of the whole one, so that an error still
        // points to the right place.
        var element = new DataScalar(node.File, node.Line, isSpout ? name[SpoutPrefix.Length..] : name);
        ElementMaterialId id = read.Choice<ElementMaterialId>(element) ?? default;
        return isSpout ? new Paint(ElementMaterialId.Spout, id) : new Paint(id, ElementMaterialId.Empty);
    }

    /// <summary>One action for each of the stroke's places, row by row. Only the first of them waits.</summary>
    private static IEnumerable<PreviewAction> ReadStroke(DataMap stroke, Paint own, DataReader read)
    {
        bool isFirst = true;
        // With y at 0.2 and 0.8 and x at 0.1, 0.5 and 0.9 this gives six actions, and only the one
        // at x 0.1, y 0.2 keeps its delay. Each place gets an action of its own, as its position
        // and delay are then changed.
        foreach (float? y in Fractions("y"))
        {
            foreach (float? x in Fractions("x"))
            {
                PreviewAction action = ReadAction(stroke, own, read);
                (action.x, action.y) = (x ?? action.x, y ?? action.y);
                action.delay = isFirst ? action.delay : 0;
                isFirst = false;
                yield return action;
            }
        }

        // A missing key gives a single null rather than an empty list, so the loop still runs once
        // and the action keeps its default position.
        List<float?> Fractions(string key) =>
            stroke.Find(key) is { } entry ? [.. DataReader.Items(entry.Value).Select(item => read.Number(item, 0, 1))] : [null];
    }

    private static PreviewAction ReadAction(DataMap stroke, Paint own, DataReader read)
    {
        // Strokes lets through only maps whose first key is tap, hold or drag, so the entry exists
        // and the default case below means a tap.
        DataEntry verb = stroke.Entries[0];
        PreviewAction action = verb.Name switch
        {
            "hold" => new ElementHoldPreviewAction(),
            "drag" => new ElementDragPreviewAction(),
            _ => new ElementTapPreviewAction(),
        };
        (action.material, action.spawnMaterial) = verb.Value.Is("it") ? own : ReadPaint(verb.Value, read);

        // The places are passed over here because ReadStroke reads them. A tap has no duration, so
        // "for" on a tap ends up as an unknown key.
        foreach (DataEntry key in stroke.Entries.Skip(1))
        {
            if (key.Name == "size")
                action.drawRange = read.Integer(key.Value, 0, ElementPreviewFacade.Width);
            else if (key.Name == "after")
                action.delay = read.Number(key.Value, min: 0);
            else if (key.Name == "for" && action is ElementHoldPreviewAction hold)
                hold.duration = read.Number(key.Value, min: 0);
            else if (key.Name == "for" && action is ElementDragPreviewAction drag)
                drag.duration = read.Number(key.Value, min: 0);
            else if (key.Name is not ("x" or "y"))
                read.UnknownKey(key);
        }

        return action;
    }

    /// <summary>
    /// The strokes are resolved before the scene is stored, which is why a scene cannot find itself
    /// under its own name.
    /// </summary>
    private void ReadScene(DataEntry scene) => _scenes[scene.Name] = Strokes(scene.Value, errors.About(scene.Name));

    private void ReadDemos(DataEntry entry)
    {
        // One key can name several items. The demo is read anew for each of them, so that "it"
        // becomes that item's own paint.
        foreach (DataScalar name in errors.About(entry.Name).Words(entry.Key))
        {
            DataReader read = errors.About(name.Text);
            if (!_demos.TryAdd(name.Text, ReadDemo(entry.Value, ReadPaint(name, read), read)))
                read.Error(name, "already has a demo");
        }
    }

    private PreviewDataSO ReadDemo(DataNode node, Paint own, DataReader read)
    {
        var demo = new PreviewDataSO();
        foreach (DataEntry key in read.Entries(node))
        {
            // AddRange runs through the lazy strokes at once, so their errors are recorded before
            // Read returns.
            if (key.Name == "play")
                demo.actions.AddRange(Strokes(key.Value, read).SelectMany(stroke => ReadStroke(stroke, own, read)));
            else if (key.Name == "stay")
                demo.sequenceStayDuration = read.Number(key.Value, min: 0);
            else
                read.UnknownKey(key);
        }

        return demo;
    }

    /// <summary>A scene can only use those above it, so none can contain itself.</summary>
    private List<DataMap> Strokes(DataNode steps, DataReader read)
    {
        // Stored scenes are already flat, so inserting one never needs a second pass.
        List<DataMap> strokes = [];
        foreach (DataNode step in DataReader.Items(steps))
        {
            if (step is DataMap { Entries: [{ Name: "tap" or "hold" or "drag" }, ..] } stroke)
                strokes.Add(stroke);
            else if (step is DataScalar name && _scenes.TryGetValue(name.Text, out List<DataMap>? scene))
                strokes.AddRange(scene);
            else
                read.Unexpected(step, "a tap, a hold, a drag or the name of a scene above");
        }

        return strokes;
    }

    private readonly record struct Paint(ElementMaterialId Element, ElementMaterialId Spawn);
}
