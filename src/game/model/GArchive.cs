using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Runtime;
using Engine.Storage;
using FW;

namespace hotfix;

/// <summary>
/// The save archive. The records here are the only copy of the save: every changing operation updates
/// the record in memory and then writes that record's whole file (JSON, one file per record, written
/// atomically). A file that cannot be read is moved aside and that record starts afresh; a write that
/// fails is logged, the old file stays and the record in memory keeps the change. Main thread only.
/// </summary>
public static partial class GArchive
{
    public const string UserInfoFile = "userinfodata";
    public const string ConfigFile = "gameconfigdata";
    public const string LevelLogFile = "levellogdata";
    public const string CollectFile = "levelcollectdata";
    public const string LevelFilePrefix = "leveldata_";

    private static readonly JsonSerializerOptions SaveJson = new()
    {
        IncludeFields = true,
        // A null where the record holds a list or map is a damaged file, not an empty list.
        RespectNullableAnnotations = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        AllowDuplicateProperties = false,
    };

    /// <summary>The user file.</summary>
    public static ArchiveUserInfo userinfo = new();

    /// <summary>The configuration record.</summary>
    public static ArchiveData config = new();

    /// <summary>The finished levels.</summary>
    public static ArchiveTGData tgdata = new();

    /// <summary>The collected album keys.</summary>
    public static ArchiveCollectData collectdata = new();

    /// <summary>Per-level records read or made in this run, in order of first use; never removed.</summary>
    public static List<ArchiveMapData> levelnodedatalist = new();

    /// <summary>The folder of the save files: the running game's persistent data folder.</summary>
    public static string datafolder =>
        EngineRuntime.Current?.PersistentDataPath
        ?? throw new InvalidOperationException("no game is running, so there is no save folder");

    /// <summary>The path of the file of record <paramref name="name"/>.</summary>
    public static string pathof(string name) => Path.Combine(datafolder, name + ".dat");

    /// <summary>
    /// The record stored in file <paramref name="name"/>; null when the file is missing or empty. A file
    /// that cannot be read is moved aside (logged) and also gives null, so that record starts afresh.
    /// </summary>
    public static T? readdata<T>(string name)
        where T : class => readdata<T>(name, _ => null);

    /// <summary>Writes <paramref name="data"/> as the whole content of file <paramref name="name"/>; false (logged) when the write failed.</summary>
    public static bool savedata<T>(string name, T data)
        where T : class
    {
        string path;
        try
        {
            path = pathof(name);
            AtomicFile.WriteAllText(path, JsonSerializer.Serialize(data, SaveJson));
            return true;
        }
        catch (Exception e)
        {
            FC.log($"could not save \"{name}.dat\", the previous file stays: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads the configuration, the finished levels and the album keys, in that order.</summary>
    public static void readallArchive()
    {
        readconfig();
        readlevellog();
        readcollect();
    }

    /// <summary>Replaces <see cref="config"/> with the stored record, when there is one.</summary>
    public static void readconfig() => config = readdata<ArchiveData>(ConfigFile) ?? config;

    /// <summary>Replaces <see cref="tgdata"/> with the stored record, when there is one.</summary>
    public static void readlevellog() =>
        tgdata = readdata<ArchiveTGData>(LevelLogFile, t => t.tglist.Contains(null!) ? "a kind entry is null" : null) ?? tgdata;

    /// <summary>Replaces <see cref="collectdata"/> with the stored record, when there is one.</summary>
    public static void readcollect() =>
        collectdata =
            readdata<ArchiveCollectData>(CollectFile, c => c.collectlist.Contains(null!) ? "a kind entry is null" : null)
            ?? collectdata;

    /// <summary>The stored record of level <paramref name="id"/>, or null.</summary>
    public static ArchiveMapData? readlevel(int id) =>
        readdata<ArchiveMapData>(
            LevelFilePrefix + id,
            d =>
                d.level != id ? "it holds level " + d.level
                : d.llklist.ContainsValue(null!) ? "a merged animal is null"
                : null
        );

    public static bool saveconfig() => savedata(ConfigFile, config);

    public static bool savelevellog() => savedata(LevelLogFile, tgdata);

    public static bool savecollect() => savedata(CollectFile, collectdata);

    public static bool savelevel(int id, ArchiveMapData data) => savedata(LevelFilePrefix + id, data);

    /// <summary>Puts every record back to its program-start value (a fresh run in tests).</summary>
    internal static void Reset()
    {
        userinfo = new();
        config = new();
        tgdata = new();
        collectdata = new();
        levelnodedatalist = new();
    }

    // check returns why a decoded record is unusable, or null when it is whole.
    private static T? readdata<T>(string name, Func<T, string?> check)
        where T : class
    {
        var path = pathof(name);
        try
        {
            if (!File.Exists(path))
            {
                return null;
            }
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length == 0)
            {
                return null;
            }
            var record = JsonSerializer.Deserialize<T>(bytes, SaveJson) ?? throw new JsonException("the file holds null");
            var fault = check(record);
            if (fault is not null)
            {
                throw new JsonException(fault);
            }
            return record;
        }
        catch (Exception e)
        {
            var moved = AtomicFile.MoveAside(path);
            var where = moved is null ? "it could not be moved aside" : "moved aside as \"" + Path.GetFileName(moved) + "\"";
            FC.log($"save file \"{name}.dat\" could not be read ({e.Message}); {where}; that record starts afresh");
            return null;
        }
    }
}
