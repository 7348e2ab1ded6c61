/*
 * Counts the colours of the one PNG named on the command line and answers through the exit code: 0
 * for a pass, 1 for a missing, undecodable or flat image, 2 for a wrong argument count.
 */
using ScreenshotCheck;

// Passes a screenshot that shows a drawn scene: many colours, none of them covering almost all of it.
const int MinimumColours = 64;
const double MaximumShareOfOneColour = 0.9;

if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: ScreenshotCheck FILE.png");
    return 2;
}
var path = args[0];
if (!File.Exists(path))
{
    Console.Error.WriteLine($"screenshot: {path} is missing");
    return 1;
}
PngImage image;
try
{
    image = PngImage.Read(File.ReadAllBytes(path));
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine($"screenshot: {path} cannot be read: {e.Message}");
    return 1;
}
var counts = new Dictionary<uint, int>();
foreach (var pixel in image.Pixels)
    counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
var share = (double)counts.Values.Max() / image.Pixels.Length;
Console.WriteLine($"screenshot: {image.Width} x {image.Height}, {counts.Count} colours, the commonest covers {share:P1}");
// Either test fails the image: 100 colours with one at 95% is rejected, while exactly 64 colours
// passes the first.
if (counts.Count < MinimumColours || share > MaximumShareOfOneColour)
{
    Console.Error.WriteLine($"screenshot: {path} is (nearly) one flat colour, not a drawn scene");
    return 1;
}
return 0;
