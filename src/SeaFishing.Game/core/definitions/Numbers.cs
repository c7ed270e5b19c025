using System.Globalization;

namespace SeaFishing.Game.Core;

/// <summary>Numbers as players read and type them, the same on every machine.</summary>
public static class Numbers
{
    /// <summary>An amount of gold or pearls, such as "200,000" or "0".</summary>
    public static string Money(int amount) => amount.ToString("#,##0", CultureInfo.InvariantCulture);

    /// <summary>Two decimals with grouping, such as "1,234.50", rounded half to even; never "-0.00".</summary>
    public static string N2(float number) => Round2(number).ToString("N2", CultureInfo.InvariantCulture);

    /// <summary>The number rounded to two decimals, half to even, as a double that formats without a stray "-0".</summary>
    public static double Round2(float number)
    {
        double rounded = Math.Round((double)number, 2, MidpointRounding.ToEven);
        return rounded == 0d ? 0d : rounded;
    }

    /// <summary>A whole number with grouping, such as "1,235", rounded half to even.</summary>
    public static string N0(float number) => Math.Round((double)number, 0, MidpointRounding.ToEven).ToString("N0", CultureInfo.InvariantCulture);

    public static string Text<T>(T number)
        where T : INumber<T> => number.ToString(null, CultureInfo.InvariantCulture);

    /// <summary>Reads a finite number written with a decimal point and no grouping.</summary>
    public static bool TryParse<T>(string? text, out T number)
        where T : struct, INumber<T> =>
            T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && T.IsFinite(number);

    /// <summary>
    /// Reads whole digits typed into a field, with an optional minus sign. A number too long for an int is not wrapped or
    /// refused as garbage: the caller learns which side it ran off, since each field has its own rule for that.
    /// </summary>
    public static WholeNumber ReadWhole(string? text, out int number)
    {
        number = 0;
        ReadOnlySpan<char> digits = (text ?? "").AsSpan().Trim();
        bool negative = digits.StartsWith("-");
        if (negative)
            digits = digits[1..];
        if (digits.IsEmpty || digits.ContainsAnyExceptInRange('0', '9'))
            return WholeNumber.None;
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
                CultureInfo.InvariantCulture, out number))
        {
            return negative ? WholeNumber.TooSmall : WholeNumber.TooLarge;
        }

        return WholeNumber.Fits;
    }

    /// <summary>A typed number; anything that is not one counts as the field's default.</summary>
    public static T ParseOr<T>(string? text, T fallback)
        where T : struct, INumber<T> => TryParse(text, out T number) ? number : fallback;
}

/// <summary>What a field's text held, read by <see cref="Numbers.ReadWhole"/>.</summary>
public enum WholeNumber
{
    /// <summary>Empty, or not digits.</summary>
    None,
    Fits,
    TooLarge,
    TooSmall,
}
