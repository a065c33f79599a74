using StbImageSharp;

// Usage: PngCheck FILE [WIDTH HEIGHT]
// Exits 0 when FILE is a PNG (of that size, when given) showing a picture, 1 when it is flat (one colour
// over nearly all of it, or hardly any colours), 2 when it cannot be read.
if (args.Length is not (1 or 3))
{
    Console.Error.WriteLine("usage: PngCheck FILE [WIDTH HEIGHT]");
    return 2;
}

ImageResult image;
try
{
    using var stream = File.OpenRead(args[0]);
    image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
}
catch (Exception ex)
{
    Console.Error.WriteLine($"PngCheck: cannot read {args[0]}: {ex.Message}");
    return 2;
}

if (args.Length == 3 && (!int.TryParse(args[1], out var width) || !int.TryParse(args[2], out var height)
                         || image.Width != width || image.Height != height))
{
    Console.Error.WriteLine($"PngCheck: {args[0]} is {image.Width}x{image.Height}, expected {args[1]}x{args[2]}");
    return 1;
}

var counts = new Dictionary<uint, int>();
var data = image.Data;
for (var i = 0; i + 3 < data.Length; i += 4)
{
    var key = (uint)(data[i] | data[i + 1] << 8 | data[i + 2] << 16);
    counts[key] = counts.GetValueOrDefault(key) + 1;
}
var pixels = image.Width * image.Height;
var commonest = counts.Values.Max();
var share = commonest / (double)pixels;
Console.WriteLine($"PngCheck: {image.Width}x{image.Height}, {counts.Count} colours, the commonest covers {share:P1}");
if (counts.Count < 16 || share > 0.9)
{
    Console.Error.WriteLine("PngCheck: the picture is flat");
    return 1;
}
return 0;
