using System.Text.Json;
using System.Text.Json.Serialization;

namespace LocalBackend;

/// <summary>
/// Settings of the backend stand-in. A running server keeps its own copy: change it through
/// <see cref="LocalBackendServer.Update"/>. The settings file holds the same keys in snake_case.
/// </summary>
public sealed class LocalBackendOptions
{
    /// <summary>How settings files are read and written: snake_case keys, enum names as text, unknown keys refused.</summary>
    public static readonly JsonSerializerOptions FileFormat = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        DictionaryKeyPolicy = null,
        Converters = { new JsonStringEnumConverter(JsonNamingPolicy.SnakeCaseLower) },
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
    };

    /// <summary>The loopback port to listen on; 0 takes a free one.</summary>
    public int Port { get; set; }

    /// <summary>The package id requests must carry.</summary>
    public string PackageId { get; set; } = "100";

    /// <summary>The signing key; never logged.</summary>
    public string SigningKey { get; set; } = "0123456789abcdef0123456789abcdef";

    /// <summary>Refuse requests whose package id or signature is wrong.</summary>
    public bool CheckSignature { get; set; } = true;

    /// <summary>The JSON file the users are kept in; null keeps them in memory.</summary>
    public string? UsersFile { get; set; }

    public int NeedRealName { get; set; }
    public string InformationUrl { get; set; } = "";
    public string Qq { get; set; } = "";

    /// <summary>0: no update prompt; 1: optional update; any other value: forced update.</summary>
    public int UpdateType { get; set; }
    public string UpdateMsg { get; set; } = "";
    public string UpdateGameVersion { get; set; } = "";

    /// <summary>1 makes the game fetch the activity list.</summary>
    public int NeedActivity { get; set; }

    /// <summary>Sent as <c>platform_conf</c> of the login reply when set.</summary>
    public PlatformLinks? PlatformConf { get; set; }

    /// <summary>The activity list.</summary>
    public List<ActivityEntry> Activities { get; set; } =
    [
        new() { Picture = "#FF9933", JumpUrl = "https://example.com/activity/1" },
        new() { Picture = "#3399FF", JumpUrl = "" },
    ];

    /// <summary>Gift codes that can be redeemed (each once per user).</summary>
    public List<string> GiftCodes { get; set; } = ["welcome"];

    /// <summary>The <c>can_entry_game</c> of a real-name answer.</summary>
    public int RealNameCanEntry { get; set; } = 1;

    /// <summary>The <c>msg</c> inside a real-name answer's data.</summary>
    public string RealNameMsg { get; set; } = "";

    /// <summary>Per-path delays and faults, keyed by path ("/v1/user/login").</summary>
    public Dictionary<string, PathBehavior> Paths { get; set; } = [];

    /// <summary>Where the server's own lines go (paths and outcomes only, never a query).</summary>
    [JsonIgnore]
    public Action<string>? Log { get; set; }

    /// <summary>The behaviour of <paramref name="path"/>, created when there is none yet.</summary>
    public PathBehavior For(string path)
    {
        if (!Paths.TryGetValue(path, out var behavior))
        {
            Paths[path] = behavior = new PathBehavior();
        }
        return behavior;
    }

    /// <summary>Reads a settings file; throws <see cref="InvalidDataException"/> naming the file and the problem.</summary>
    public static LocalBackendOptions Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<LocalBackendOptions>(File.ReadAllText(path), FileFormat)
                ?? throw new InvalidDataException("the file holds null");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new InvalidDataException("cannot read backend settings " + path + ": " + e.Message, e);
        }
    }

    /// <summary>A deep copy.</summary>
    public LocalBackendOptions Clone()
    {
        var copy = (LocalBackendOptions)MemberwiseClone();
        copy.PlatformConf = PlatformConf?.Copy();
        copy.Activities = (Activities ?? []).Select(a => a.Copy()).ToList();
        copy.GiftCodes = [.. GiftCodes ?? []];
        copy.Paths = (Paths ?? []).ToDictionary(p => p.Key, p => p.Value.Copy(), StringComparer.Ordinal);
        return copy;
    }
}
