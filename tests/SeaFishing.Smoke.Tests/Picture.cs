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
    public double Share(Func<Color, bool> looks, int left, int top, int width, int height)
    {
        float scale = _image.Width / Canvas.Width;
        int bar = (int)(_image.Height - Canvas.Height * scale) / 2;
        return Pixels(top, height)
            .SelectMany(y => Pixels(left, width), (y, x) => Raylib.GetImageColor(_image, x, bar + y))
            .Average(pixel => looks(pixel) ? 1.0 : 0.0);

        IEnumerable<int> Pixels(int from, int length) => Enumerable.Range((int)(from * scale), (int)(length * scale));
    }

    public void Dispose() => Raylib.UnloadImage(_image);
}
