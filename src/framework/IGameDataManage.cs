namespace FW;

/// <summary>A device key-value store.</summary>
public interface IGameDataManage
{
    void init();

    void SaveData(string key, string value);

    string LoadData(string key);
}
