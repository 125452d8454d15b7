/*
 * Picks a command by the first argument, hands it the remaining ones and returns its result as the
 * exit code. The commands read their options through Option, which supplies defaults, and pass the
 * work on to PreviewCommand. A missing or unknown verb, or an ArgumentException thrown by a
 * command, ends with text on standard error and exit code 2.
 */
using Content.Preview;

namespace Content;

/// <summary>The content baker's command line: one verb per job.</summary>
public static class Program
{
    /// <summary>
    /// Ordinal comparison makes the verbs case-sensitive: "Preview" finds nothing and gets the
    /// usage text.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], int>> Commands = new(StringComparer.Ordinal)
    {
        ["preview"] = Preview,
        ["audio"] = args => PreviewCommand.WriteAllAudio(Option(args, "--out", "audio")),
        ["animals"] = args => PreviewCommand.WriteAllAnimals(Option(args, "--out", "animals"), int.Parse(Option(args, "--size", "360"), System.Globalization.CultureInfo.InvariantCulture)),
        // "bake" (the asset package) is registered here by the packaging step.
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out Func<string[], int>? command))
        {
            // The verb list follows the table's keys, but the option lines below are written by
            // hand and must be kept in step with it.
            Console.Error.WriteLine("usage: ContentBaker <" + string.Join("|", Commands.Keys) + "> [options]");
            Console.Error.WriteLine("  preview --out DIR [--count N]   contact sheets of the art and sample sounds");
            Console.Error.WriteLine("  audio --out DIR                 every audio clip as a WAV file");
            Console.Error.WriteLine("  animals --out DIR [--size PX]   every pair-merge sprite as a PNG file");
            return 2;
        }
        try
        {
            return command(args[1..]);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    /// <summary>The value after <paramref name="name"/>, or <paramref name="fallback"/> when it is absent.</summary>
    public static string Option(string[] args, string name, string fallback)
    {
        int i = Array.IndexOf(args, name);
        if (i < 0)
        {
            return fallback;
        }
        if (i + 1 >= args.Length)
        {
            // Reached when the name is the last argument; Main catches this, prints the message
            // and returns 2.
            throw new ArgumentException(name + " needs a value");
        }
        return args[i + 1];
    }

    private static int Preview(string[] args)
    {
        string outDir = Option(args, "--out", "preview");
        int count = int.Parse(Option(args, "--count", "24"), System.Globalization.CultureInfo.InvariantCulture);
        return PreviewCommand.Run(outDir, count);
    }
}
