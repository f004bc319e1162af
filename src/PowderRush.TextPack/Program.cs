using PowderRush.TextPack;

// TextPack SOURCE_FOLDER OUTPUT_FILE: reads the translation source and writes the packaged file.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: PowderRush.TextPack SOURCE_FOLDER OUTPUT_FILE");
    return 2;
}
var source = TextSource.Read(args[0]);
foreach (var problem in source.problems) Console.Error.WriteLine("error: " + problem);
if (source.problems.Count > 0) return 1;
TextPackFile.Write(source, args[1]);
Console.WriteLine($"TextPack: {source.keys.Count} texts written to {args[1]}");
return 0;
