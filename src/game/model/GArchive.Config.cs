namespace hotfix;

// The configuration record and the user file; each change writes its record's whole file.
public static partial class GArchive
{
    public static void saveSetData(float sound1, float sound2, int shake)
    {
        config.shake = shake;
        config.sound1 = sound1;
        config.sound2 = sound2;
        saveconfig();
    }

    public static void saveTiliData(int tili, TiliTime? time)
    {
        config.time = time;
        config.tili = tili;
        saveconfig();
    }

    public static void saveBuyTili(int tili, TiliTime? time, int count)
    {
        config.addtilitime = time;
        config.tili = tili;
        config.addtilicount = count;
        saveconfig();
    }

    public static void saveBuyWuxianTili(int tili, TiliTime? time, int count)
    {
        config.wxtltime = time;
        config.tili = tili;
        config.wxtlcount = count;
        saveconfig();
    }

    public static void saveWuxianTime(TiliTime? time, int count)
    {
        config.wxtime = time;
        config.wxtimecount = count;
        saveconfig();
    }

    public static void saveMianguanggao()
    {
        config.mianguanggao = 1;
        saveconfig();
    }

    public static void gametishicomplete()
    {
        config.gametishi = 1;
        saveconfig();
    }

    public static void llktishicomplete()
    {
        config.llktishi = 1;
        saveconfig();
    }

    /// <summary>Reads the user file into <see cref="userinfo"/> when it holds a record; returns the user id (empty when none).</summary>
    public static string readusername()
    {
        userinfo = readdata<ArchiveUserInfo>(UserInfoFile) ?? userinfo;
        return userinfo.username;
    }

    /// <summary>Stores and writes a new user id; nothing when it is the one already stored.</summary>
    public static void saveusername(string username)
    {
        if (username == userinfo.username)
        {
            return;
        }
        userinfo.username = username;
        savedata(UserInfoFile, userinfo);
    }
}
