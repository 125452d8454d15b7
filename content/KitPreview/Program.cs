using Content.Ui.Preview;

// Writes the UI package and one PNG per view: dotnet run --project content/KitPreview -- --out DIR
var outDir = args.Length >= 2 && args[0] == "--out" ? args[1] : "kit-preview";
foreach (var path in KitPreview.Run(outDir))
{
    Console.WriteLine(path);
}
