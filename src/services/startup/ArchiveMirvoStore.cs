using mirvo;

namespace hotfix;

/// <summary>The backend client's store over the save archive's user file and the stored preferences.</summary>
public sealed class ArchiveMirvoStore : IMirvoStore
{
    /// <summary>The preference the agreement's accept path sets to 1.</summary>
    public const string XieyiKey = "user_xieyi";

    public string readusername() => GArchive.readusername() ?? "";

    public void saveusername(string userid) => GArchive.saveusername(userid ?? "");

    public void savexieyi() => ServiceStartup.preferences().SetInt(XieyiKey, 1);
}
