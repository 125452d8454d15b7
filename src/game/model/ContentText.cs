using System.Text.Json.Nodes;
using Engine.Json;
using FW;

namespace hotfix;

/// <summary>The reading and loading steps that level maps and album pages share.</summary>
internal static class ContentText
{
    /// <summary>Parses <paramref name="text"/> and fills a new record; null when the JSON value is null. Malformed text throws.</summary>
    internal static T? Read<T>(string text, string asset, Action<T, JsonNode, string> init)
        where T : class, new()
    {
        var root = JsonText.Parse(text, asset);
        if (root is null)
        {
            return null;
        }
        var record = new T();
        init(record, root, asset);
        return record;
    }

    /// <summary>Reads the text asset through the resource service: null when missing, null JSON, or malformed (logged as <paramref name="what"/>).</summary>
    internal static T? Load<T>(string asset, string what, Func<string, string, T?> read)
        where T : class
    {
        var text = FC.Res.getTextAssetSync(asset);
        if (text is null)
        {
            return null;
        }
        try
        {
            return read(text.Text, asset);
        }
        catch (ContentFormatException e)
        {
            FC.log(what + " skipped: " + e.Message);
            return null;
        }
    }
}
