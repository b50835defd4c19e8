using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine;

/// <summary>The named sprites of one texture, from the sidecar "&lt;name&gt;.sheet.json" beside it.</summary>
/// <remarks>
/// The sidecar is <c>{"sprites": [{"name", "x", "y", "width", "height", "pivot": [x, y], "border": [left, bottom, right, top]}]}</c>,
/// x and y being the top-left corner of the sprite in pixels from the top-left of the image (as image tools give them);
/// pivot defaults to the centre and border to none. A texture without a sidecar is a sheet of one whole sprite.
/// </remarks>
public sealed class SpriteSheet : EngineObject
{
    readonly Sprite[] _sprites;

    /// <summary>A sheet over a texture's sprites.</summary>
    public SpriteSheet(Texture texture, IEnumerable<Sprite> sprites)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        _sprites = [.. sprites];
        Name = texture.Name;
    }

    public Texture Texture { get; }

    /// <summary>The sprites in the sidecar's order.</summary>
    public IReadOnlyList<Sprite> Sprites => _sprites;

    /// <summary>The first sprite of the name, or null.</summary>
    public Sprite? Get(string name)
    {
        foreach (var sprite in _sprites)
            if (string.Equals(sprite.Name, name, StringComparison.Ordinal)) return sprite;
        return null;
    }

    /// <summary>Whether its texture or one of its sprites was unloaded, so the sheet must be read again.</summary>
    internal bool HasDestroyedPart
    {
        get
        {
            if (Texture.IsDestroyed) return true;
            foreach (var sprite in _sprites)
                if (sprite.IsDestroyed) return true;
            return false;
        }
    }

    internal static SpriteSheet? Load(string path)
    {
        if (Content.Load<Texture>(path) is not { } texture) return null;
        string? sidecar = Content.Root.ReadText(path + ".sheet", ".json");
        var sprites = sidecar == null ? [] : Parse(sidecar, texture, path);
        if (sprites.Count == 0) sprites.Add(Sprite.Whole(texture));
        // Prefab files refer to a sprite by the path that loads it back.
        foreach (var sprite in sprites) sprite.ContentPath = sidecar == null ? path : path + "/" + sprite.Name;
        return new SpriteSheet(texture, sprites);
    }

    static List<Sprite> Parse(string json, Texture texture, string path)
    {
        var sprites = new List<Sprite>();
        JArray? entries;
        try { entries = (JToken.Parse(json) as JObject)?["sprites"] as JArray; }
        catch (JsonException ex)
        {
            Log.Warning($"Sprite sheet \"{path}.sheet\" is not valid JSON: {ex.Message}");
            return sprites;
        }
        if (entries == null)
        {
            Log.Warning($"Sprite sheet \"{path}.sheet\" has no \"sprites\" list.");
            return sprites;
        }
        foreach (var entry in entries)
        {
            try
            {
                var e = (JObject)entry;
                string name = (string?)e["name"] ?? throw new FormatException("a sprite without a name");
                float x = Number(e, "x"), top = Number(e, "y"), w = Number(e, "width"), h = Number(e, "height");
                var pivot = e["pivot"] is JArray p ? new Vector2((float)p[0], (float)p[1]) : new Vector2(0.5f, 0.5f);
                var border = e["border"] is JArray b ? new Vector4((float)b[0], (float)b[1], (float)b[2], (float)b[3]) : Vector4.Zero;
                sprites.Add(new Sprite(texture, new Rect(x, texture.Height - top - h, w, h), pivot, border, name));
            }
            catch (Exception ex) when (ex is FormatException or ArgumentException or InvalidCastException or JsonException or IndexOutOfRangeException)
            {
                Log.Warning($"Sprite sheet \"{path}.sheet\": skipped an entry ({ex.Message}): {entry.ToString(Formatting.None)}");
            }
        }
        return sprites;
    }

    static float Number(JObject entry, string key) =>
        entry[key] is { Type: JTokenType.Integer or JTokenType.Float } token
            ? (float)token
            : throw new FormatException($"\"{key}\" is not a number");
}
