using Raylib_cs;

namespace SeaFishing.Smoke.Tests;

/// <summary>A screenshot, looked at in the canvas's reference pixels from the top left, whatever the window's size was.</summary>
internal sealed class Picture : IDisposable
{
    private readonly Image _image;

    public Picture(string file)
    {
        Assert.True(File.Exists(file), $"{file} was not saved.");
        _image = Raylib.LoadImage(file);
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public static bool IsDark(Color pixel) => pixel is { R: < 70, G: < 70, B: < 90 };

    public static bool IsWhite(Color pixel) => pixel is { R: > 240, G: > 240, B: > 240 };

    public static bool IsRed(Color pixel) => pixel is { R: > 110, G: < 50, B: < 50 };

    public static bool IsGreen(Color pixel) => pixel is { R: < 110, G: > 160, B: < 110 };

    public static bool IsBlue(Color pixel) => pixel.B > pixel.R + 60;

    public static bool IsOrange(Color pixel) => pixel.R > 200 && pixel.R > pixel.B + 120;

    /// <summary>The share of an area's pixels, 0 to 1, that look a certain way. A taller window has its bars above and below.</summary>
    public double Share(Func<Color, bool> looks, int left, int top, int width, int height) =>
        Average(pixel => looks(pixel) ? 1.0 : 0.0, left, top, width, height);

    private static double Lit(Color pixel) => (0.2126 * Linear(pixel.R)) + (0.7152 * Linear(pixel.G)) + (0.0722 * Linear(pixel.B));

    private static double Linear(byte channel)
    {
        double value = channel / 255.0;
        return value <= 0.04045 ? value / 12.92 : Math.Pow((value + 0.055) / 1.055, 2.4);
    }

    private double Average(Func<Color, double> measure, int left, int top, int width, int height)
    {
        float scale = _image.Width / Canvas.Width;
        int bar = (int)(_image.Height - Canvas.Height * scale) / 2;
        return Pixels(top, height)
            .SelectMany(y => Pixels(left, width), (y, x) => Raylib.GetImageColor(_image, x, bar + y))
            .Average(measure);

        IEnumerable<int> Pixels(int from, int length) => Enumerable.Range((int)(from * scale), (int)(length * scale));
    }

    /// <summary>The mean relative luminance of an area, 0 for black to 1 for white, as the contrast of colours is reckoned.</summary>
    public double Luminance(int left, int top, int width, int height) => Average(Lit, left, top, width, height);

    /// <summary>The contrast ratio of two luminances, from 1 (none) to 21 (black on white).</summary>
    public static double Contrast(double one, double other) => (Math.Max(one, other) + 0.05) / (Math.Min(one, other) + 0.05);

    public void Dispose() => Raylib.UnloadImage(_image);
}
