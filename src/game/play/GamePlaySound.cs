using Engine.Runtime;
using FW;

namespace hotfix;

/// <summary>The sound of each piece action, at the effects volume; <c>type</c> is the animal kind (101 cat, 102 dog, 103 bird).</summary>
public static class GamePlaySound
{
    /// <summary>A piece or half turns.</summary>
    public static void spin(int type) => FSound.playSound("xuanzhuan");

    /// <summary>A piece or half is picked up.</summary>
    public static void pickup(int type) =>
        FSound.playSound(
            type switch
            {
                103 => "birdhuhu",
                102 => "doghuhu",
                _ => "cathuhu",
            }
        );

    /// <summary>A piece snaps into place or two halves merge.</summary>
    public static void downright(int type) => FSound.playSound("xifu");

    /// <summary>A piece or half is dropped anywhere else.</summary>
    public static void downerror(int type) => FSound.playSound("fangxia");

    /// <summary>A random voice of the animal kind; other kinds play none.</summary>
    public static void zoomsound(int type)
    {
        var name = voiceName(type);
        if (name is not null)
        {
            FSound.playSound(name);
        }
    }

    // Lower bound 1 included, upper bound excluded.
    private static string? voiceName(int type)
    {
        var random = EngineRuntime.Current?.Random;
        int draw(int upperExclusive) => random?.Range(1, upperExclusive) ?? 1;
        return type switch
        {
            101 => "catsound(" + draw(36) + ")",
            102 => "dogsound(" + draw(36) + ")",
            103 => "birdsound (" + draw(161) + ")",
            _ => null,
        };
    }
}
