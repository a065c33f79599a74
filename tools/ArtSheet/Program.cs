/*
 * Sizes one canvas from the number of files, then draws them in path order, twelve to a row. A
 * picture that can't be read or parsed leaves an empty checkerboard with its label; the sheet is
 * still written, but the exit code becomes 1. An empty folder also gives 1, and missing arguments
 * give 64.
 */
using Deepcrust.Engine.Art;
using SkiaSharp;

// usage: ArtSheet <art folder> <out.png> [cell pixels]
// Every SVG under the folder (recursively) is rasterised by the game's own rasteriser, fitted into a
// square cell over a checkerboard, and labelled with its path, so the whole set can be looked over at once.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: ArtSheet <art folder> <out.png> [cell pixels]");
    return 64;
}
var folder = Path.GetFullPath(args[0]);
// A size that is missing, not a number or below 32 falls back to 96.
var cell = args.Length > 2 && int.TryParse(args[2], out var c) && c >= 32 ? c : 96;
var files = Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
if (files.Count == 0)
{
    Console.Error.WriteLine("no SVG files under " + folder);
    return 1;
}

const int columns = 12, label = 16, pad = 6;
// Rounds up, so 13 files give (13 + 11) / 12 = 2 rows.
var rows = (files.Count + columns - 1) / columns;
var width = columns * (cell + pad) + pad;
var height = rows * (cell + label + pad) + pad;
using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
var canvas = surface.Canvas;
canvas.Clear(new SKColor(34, 36, 48));
using var light = new SKPaint { Color = new SKColor(70, 74, 92) };
using var dark = new SKPaint { Color = new SKColor(56, 60, 76) };
using var font = new SKFont(SKTypeface.Default, 11);
using var text = new SKPaint { Color = new SKColor(230, 230, 236), IsAntialias = true };
var failed = 0;
for (var i = 0; i < files.Count; i++)
{
    var x = pad + i % columns * (cell + pad);
    var y = pad + i / columns * (cell + label + pad);
    // Squares of 8 pixels, cut at the edges: a cell of 100 ends with a strip of 4.
    for (var cy = 0; cy < cell; cy += 8)
    for (var cx = 0; cx < cell; cx += 8)
        canvas.DrawRect(x + cx, y + cy, Math.Min(8, cell - cx), Math.Min(8, cell - cy), (cx + cy) / 8 % 2 == 0 ? light : dark);
    var name = Path.ChangeExtension(Path.GetRelativePath(folder, files[i]), null);
    try
    {
        var image = SvgRasterizer.Rasterize(File.ReadAllText(files[i]), 1f).Image;
        var scale = Math.Min((float)cell / image.Width, (float)cell / image.Height);
        // Enlarges at most fourfold, so a 10 pixel icon becomes 40 wide and is centred, not blown
        // up to fill the cell.
        scale = Math.Min(scale, 4f);
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        System.Runtime.InteropServices.Marshal.Copy(image.Pixels, 0, bitmap.GetPixels(), image.Pixels.Length);
        var w = image.Width * scale;
        var h = image.Height * scale;
        using var picture = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(picture, SKRect.Create(x + (cell - w) / 2, y + (cell - h) / 2, w, h), new SKSamplingOptions(SKFilterMode.Linear));
    }
    catch (Exception ex) when (ex is FormatException or IOException)
    {
        failed++;
        Console.Error.WriteLine(name + ": " + ex.Message);
    }
    // Allows about six pixels a character: 16 for a cell of 96. Longer names keep their last 15,
    // where the file name is.
    var most = cell / 6;
    var shown = name.Length > most ? "…" + name[^(most - 1)..] : name;
    canvas.DrawText(shown, x, y + cell + 12, SKTextAlign.Left, font, text);
}
using var png = surface.Snapshot().Encode(SKEncodedImageFormat.Png, 90);
using (var output = File.Create(args[1])) png.SaveTo(output);
Console.WriteLine($"{files.Count} pictures on {args[1]} ({width}x{height}), {failed} could not be drawn");
return failed == 0 ? 0 : 1;
