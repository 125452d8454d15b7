namespace hotfix;

/// <summary>The configuration record: volumes, vibration, stamina, tutorial flags, daily counters, ad-free flag.</summary>
public class ArchiveData
{
    /// <summary>Music volume.</summary>
    public float sound1 = 1.0f;

    /// <summary>Effects volume; the first-run 2.0 plays as full volume.</summary>
    public float sound2 = 2.0f;

    /// <summary>Vibration: above 0 = on.</summary>
    public int shake = 1;

    /// <summary>Stamina points.</summary>
    public int tili = 3;

    /// <summary>When stamina was last spent from its maximum or brought up to it.</summary>
    public TiliTime? time;

    public int gametishi;
    public int llktishi;

    /// <summary>Stamina granted by shares on the day of <see cref="addtilitime"/>.</summary>
    public int addtilicount;

    public TiliTime? addtilitime;

    /// <summary>Unlimited-stamina offers taken on the day of <see cref="wxtltime"/>.</summary>
    public int wxtlcount;

    public TiliTime? wxtltime;

    /// <summary>Unlimited-time offers taken on the day of <see cref="wxtime"/>.</summary>
    public int wxtimecount;

    public TiliTime? wxtime;

    /// <summary>Ad-free flag: 1 = on.</summary>
    public int mianguanggao;
}
