using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LocalBackend;

/// <summary>
/// The stand-in's users: an id made at the first login and kept after, with the gift codes each has
/// redeemed. Kept in a small JSON file (written to a temporary file and renamed over the old one), or
/// in memory when there is no file. Thread-safe.
/// </summary>
internal sealed class UserStore
{
    private readonly object _gate = new();
    private readonly string? _file;
    private readonly Action<string> _log;
    private UsersFile _data = new();

    public UserStore(string? file, Action<string> log)
    {
        _file = string.IsNullOrWhiteSpace(file) ? null : file;
        _log = log;
        Load();
    }

    public IReadOnlyCollection<string> Ids
    {
        get
        {
            lock (_gate)
            {
                return [.. _data.Users.Keys];
            }
        }
    }

    public bool Exists(string userId)
    {
        lock (_gate)
        {
            return _data.Users.ContainsKey(userId);
        }
    }

    /// <summary>The id of the user logging in with <paramref name="userId"/>: the same one when known, else a new one.</summary>
    public string Login(string userId)
    {
        lock (_gate)
        {
            if (!_data.Users.TryGetValue(userId, out var user))
            {
                userId = (_data.NextId++).ToString(CultureInfo.InvariantCulture);
                _data.Users[userId] = user = new UserRecord();
            }
            user.Logins++;
            Save();
            return userId;
        }
    }

    /// <summary>Marks <paramref name="code"/> redeemed by the user; false when it already was.</summary>
    public bool Redeem(string userId, string code)
    {
        lock (_gate)
        {
            if (!_data.Users.TryGetValue(userId, out var user) || user.GiftCodes.Contains(code))
            {
                return false;
            }
            user.GiftCodes.Add(code);
            Save();
            return true;
        }
    }

    private void Load()
    {
        if (_file is null || !File.Exists(_file))
        {
            return;
        }
        try
        {
            _data = JsonSerializer.Deserialize<UsersFile>(File.ReadAllText(_file), Format) ?? new UsersFile();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Never lose the file: move it aside and start with no users.
            var aside = _file + ".bad";
            try
            {
                File.Move(_file, aside, overwrite: true);
            }
            catch (IOException) { }
            _log("users file unreadable, moved aside to " + aside + ": " + e.Message);
            _data = new UsersFile();
        }
    }

    private void Save()
    {
        if (_file is null)
        {
            return;
        }
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(_file))!;
            Directory.CreateDirectory(folder);
            var temp = Path.Combine(folder, Path.GetFileName(_file) + ".tmp");
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write))
            {
                JsonSerializer.Serialize(stream, _data, Format);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, _file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log("users file not written: " + e.Message);
        }
    }

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        WriteIndented = true,
    };

    private sealed class UsersFile
    {
        public long NextId { get; set; } = 100001;

        public Dictionary<string, UserRecord> Users { get; set; } = [];
    }

    private sealed class UserRecord
    {
        public int Logins { get; set; }

        [JsonPropertyName("gift_codes")]
        public List<string> GiftCodes { get; set; } = [];
    }
}
