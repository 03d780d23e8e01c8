/*
 * Turns the catalogue data into pages in one pass: Load parses the file, ReadPage reads each
 * category, ReadItem each item, and a Draft gathers an item's keys before it becomes a ShopItemSO.
 * Errors do not stop the reading; they collect in one shared DataErrors, and Load throws at the
 * end if there are any. A library serves a single Load, as its dictionaries remember the names and
 * elements already met.
 */
using Grovan.Engine.Drawing;
using Grovan.Game.Look;
using Grovan.Simulation.Authoring;
using Grovan.Simulation.Materials;
using SkiaSharp;

namespace Grovan.Game.Catalogue;

/// <summary>Reads the pages from catalogue.yaml, whose head describes its form, and gives every item its icon.</summary>
public sealed class CatalogueLibrary
{
    private readonly DataErrors _errors = new();
    private readonly Dictionary<string, ElementMaterialSO> _elements;
    private readonly Dictionary<string, int> _lineOfName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, int> _lineOfElement = [];

    /// <summary>
    /// Empty and Spout are left out because ToItem uses them as markers, not as something to paint.
    /// Two elements whose names differ only in case would make ToDictionary throw.
    /// </summary>
    private CatalogueLibrary(IEnumerable<ElementMaterialSO> elements) =>
        _elements = elements
            .Where(element => element.Name is not (nameof(ElementMaterialId.Empty) or nameof(ElementMaterialId.Spout)))
            .ToDictionary(element => element.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>The pages in the order of their tabs.</summary>
    /// <exception cref="DataException">The data has errors.</exception>
    public static IReadOnlyList<CataloguePage> Load(IEnumerable<ElementMaterialSO> elements) =>
        Load(DataFile.EmbeddedBeside(typeof(CatalogueLibrary), "catalogue.yaml"), elements);

    /// <inheritdoc cref="Load(IEnumerable{ElementMaterialSO})"/>
    public static IReadOnlyList<CataloguePage> Load(DataFile file, IEnumerable<ElementMaterialSO> elements)
    {
        var library = new CatalogueLibrary(elements);
        DataNode document = DataParser.Parse(file, library._errors);
        // The spread runs the lazy query here and now. Left unevaluated, it would find its errors
        // only after ThrowIfAny.
        CataloguePage[] pages = [.. library._errors.About("").Entries(document).Select(library.ReadPage)];
        library._errors.ThrowIfAny();
        return pages;
    }

    private CataloguePage ReadPage(DataEntry page)
    {
        DataReader read = _errors.About(page.Name);
        Category? category = read.Choice<Category>(page.Key);
        if (category == Category.All)
            read.Error(page.Key, "is the page of search results, which has no items of its own");

        // An unreadable category falls back to the default, so that the page's items are still
        // checked. Items that could not be read are null, and OfType drops them.
        return new CataloguePage(category ?? default, [.. DataReader.Items(page.Value).Select(ReadItem).OfType<ShopItemSO>()]);
    }

    private ShopItemSO? ReadItem(DataNode node)
    {
        // An item is either a bare name or a map with exactly one entry, whose key is the name and
        // whose value holds the keys. An empty name counts as an error.
        switch (node)
        {
            case DataScalar { Text.Length: > 0 } name:
                return ReadItem(name, []);
            case DataMap { Entries: [var only] }:
                return ReadItem(only.Key, _errors.About(only.Name).Entries(only.Value));
            default:
                _errors.About("").Unexpected(node, "a name, alone or with its keys");
                return null;
        }
    }

    private ShopItemSO? ReadItem(DataScalar name, List<DataEntry> keys)
    {
        DataReader read = _errors.About(name.Text);
        // A repeated name is reported, but reading goes on to find the item's other errors.
        if (!_lineOfName.TryAdd(name.Text, name.Line))
            read.Error(name, $"the name is already used on line {_lineOfName[name.Text]}");

        // By default the name itself gives the element: "Rain cloud" becomes "Raincloud", which
        // finds RainCloud because the lookup ignores case.
        var draft = new Draft { Element = name.Text.Replace(" ", "").Replace("-", "") };
        foreach (DataEntry key in keys)
            draft.Take(key, read);

        // Must follow the keys, since "element" and "spout" replace the default.
        if (!_elements.TryGetValue(draft.Element, out ElementMaterialSO? element))
        {
            read.Error(name, $"there is no element '{draft.Element}' to paint");
            return null;
        }

        ShopItemSO item = draft.ToItem(name.Text, element);
        if (!_lineOfElement.TryAdd(item.ElementName, name.Line))
            read.Error(name, $"{item.ElementName} is already offered on line {_lineOfElement[item.ElementName]}");

        return item;
    }

    /// <summary>What is written of one item.</summary>
    private sealed class Draft
    {
        private bool _isSpout;
        private int _price;
        private SKPath? _glyph;
        private SKColor? _tint;

        public required string Element { get; set; }

        public void Take(DataEntry key, DataReader read)
        {
            switch (key.Name)
            {
                case "element" or "spout":
                    // Both keys write the same two fields, so if an item has both, the later one
                    // wins.
                    Element = read.Text(key.Value);
                    _isSpout = key.Name == "spout";
                    break;
                case "price":
                    _price = read.Integer(key.Value, min: 0);
                    break;
                case "glyph":
                    _glyph = ElementIcons.FindGlyph(read.Text(key.Value));
                    if (_glyph is null)
                        read.Unexpected(key.Value, "the name of a glyph");
                    break;
                case "tint":
                    // SKColor takes the top byte as alpha. A plain 0xFF8000 has zero there and
                    // would be invisible, hence the 255.
                    _tint = new SKColor((uint)read.Rgb(key.Value)).WithAlpha(255);
                    break;
                default:
                    read.UnknownKey(key);
                    break;
            }
        }

        public ShopItemSO ToItem(string name, ElementMaterialSO element)
        {
            // Parses the element's own name, not the spelling in the data, as Enum.Parse minds
            // case here. It throws if an element has no member of that name in the enum.
            var id = Enum.Parse<ElementMaterialId>(element.Name);
            // A spout item paints Spout and carries its element in spoutSpawnId; any other paints
            // the element itself and carries Empty.
            return new ShopItemSO
            {
                Name = name,
                icon = IconOf(element),
                elementCreateId = _isSpout ? ElementMaterialId.Spout : id,
                spoutSpawnId = _isSpout ? id : ElementMaterialId.Empty,
                price = _price,
            };
        }

        private Sprite IconOf(ElementMaterialSO element)
        {
            // A glyph wins over both the swatch and the spout picture. A tint counts only with a
            // glyph; without one it changes nothing.
            if (_glyph is null)
                return _isSpout ? ElementIcons.Spout(element) : ElementIcons.Swatch(element);

            return _tint is { } tint ? ElementIcons.Glyph(_glyph, tint) : ElementIcons.Glyph(_glyph, element);
        }
    }
}
