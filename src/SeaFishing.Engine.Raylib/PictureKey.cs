/*
 * Folds values one after another into a single running 64-bit number, which is read from Value.
 * Each overload breaks its argument down into words for Add(ulong), where the mixing happens.
 * Order counts, so two keys compare meaningfully only when the same kinds of values were added in
 * the same sequence.
 */
using System.Runtime.CompilerServices;

namespace SeaFishing.Engine.Raylib;

/// <summary>
/// Sums up in 64 bits what a picture is made of, so that a frame can tell whether it would draw what is on screen
/// already without drawing it. Objects count by who they are, numbers by their bits.
/// </summary>
internal struct PictureKey
{
    private const ulong Golden = 0x9E3779B97F4A7C15;

    /// <summary>
    /// A default instance skips this and starts at 0, where adding zeros would leave it at 0.
    /// </summary>
    public PictureKey() => Value = Golden;

    public ulong Value { readonly get; private set; }

    /// <summary>
    /// The multiplier is odd, so from one Value two different words never give the same result; the
    /// rotation brings high bits down for the next multiplication to spread.
    /// </summary>
    public void Add(ulong word) => Value = BitOperations.RotateLeft((Value ^ word) * Golden, 29);

    public void Add(int number) => Add((ulong)(uint)number);

    public void Add(bool yes) => Add(yes ? 1UL : 2UL);

    public void Add(float number) => Add((ulong)BitConverter.SingleToUInt32Bits(number));

    public void Add(double number) => Add(BitConverter.DoubleToUInt64Bits(number));

    /// <summary>
    /// Hashes the reference even where T overrides GetHashCode, so changes inside the object go
    /// unnoticed.
    /// </summary>
    public void Add<T>(T? thing)
        where T : class => Add(thing is null ? 0 : RuntimeHelpers.GetHashCode(thing));

    public void Add(Vector2 point)
    {
        Add(point.X);
        Add(point.Y);
    }

    public void Add(Vector3 point)
    {
        Add(point.X);
        Add(point.Y);
        Add(point.Z);
    }

    public void Add(Vector4 point)
    {
        Add(new Vector3(point.X, point.Y, point.Z));
        Add(point.W);
    }

    public void Add(Quaternion turn)
    {
        Add(new Vector3(turn.X, turn.Y, turn.Z));
        Add(turn.W);
    }

    public void Add(Box box)
    {
        Add(box.Min);
        Add(box.Max);
    }

    public void Add(Rgba color)
    {
        Add(new Vector3(color.R, color.G, color.B));
        Add(color.A);
    }

    public void Add(in Matrix3x2 matrix)
    {
        Add(new Vector3(matrix.M11, matrix.M12, matrix.M21));
        Add(new Vector3(matrix.M22, matrix.M31, matrix.M32));
    }

    public void Add(in Matrix4x4 matrix)
    {
        Add(new Vector3(matrix.M11, matrix.M12, matrix.M13));
        Add(new Vector3(matrix.M21, matrix.M22, matrix.M23));
        Add(new Vector3(matrix.M31, matrix.M32, matrix.M33));
        Add(new Vector3(matrix.M41, matrix.M42, matrix.M43));
        Add(new Vector3(matrix.M14, matrix.M24, matrix.M34));
        Add(matrix.M44);
    }
}
