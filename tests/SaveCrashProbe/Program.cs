using Engine.Runtime;
using hotfix;

// Saves records in an endless loop until it is killed. Every record carries its step number n and a
// payload that follows from n, so a reader can tell a whole record from a torn one. It resumes from
// what it finds, so the numbers only grow across kills. Usage: SaveCrashProbe <data folder>
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveCrashProbe <data folder>");
    return 2;
}
using var runtime = new EngineRuntime { PersistentDataPath = args[0] };
GArchive.readallArchive();
// Resume after the last record of a step (the album); every step is idempotent, so the records a killed
// step had already written are written again unchanged.
var n = GArchive.getLevelCollect(101)?.idlist.Count ?? 0;
// The first save pays for the serializer's warm-up; do it before the test starts the clock on a kill.
GArchive.savedata("probe_warmup", new ArchiveUserInfo());
Console.WriteLine("ready");
Console.Out.Flush();
// A safety stop so a probe whose test went away does not run on forever.
var stopAt = Environment.TickCount64 + 60_000;
while (Environment.TickCount64 < stopAt)
{
    n++;
    GArchive.saveBuyTili(n, new TiliTime { year = 2000 + (n % 100), month = 1, day = 1 }, n);
    GArchive.saveLevelData(1, n, n);
    GArchive.addlevelNodeComplete(101, n);
    GArchive.saveLevelCollect(101, [n]);
    GArchive.saveusername(new string('u', n % 500));
}
return 0;
