using System.Text.Json.Nodes;

namespace mirvo;

/// <summary>One backend request: its path, time value, query parameters, abandoned flag and callback.</summary>
public class MirvoHttpNode
{
    public string url = "";
    public int time;
    public List<MirvoGetKV> data = [];

    /// <summary>Set when a later request to the same path abandoned this one; its reply is then ignored.</summary>
    public bool invalid;

    public Action<int, JsonObject?>? call;

    public MirvoHttpNode(string url, int time, List<MirvoGetKV> data, Action<int, JsonObject?>? call)
    {
        this.url = url ?? "";
        this.time = time;
        this.data = data ?? [];
        this.call = call;
    }

    /// <summary>The path, "?", and every parameter as key=escaped value joined by "&amp;".</summary>
    public string geturl() => url + "?" + string.Join("&", data);

    /// <summary>No request is sent by POST.</summary>
    public void posturl() { }
}
