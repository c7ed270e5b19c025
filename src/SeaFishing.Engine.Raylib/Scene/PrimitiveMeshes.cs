/*
 * Builds a mesh for each primitive when constructed, which needs an open window because the meshes
 * go straight to the graphics card, and unloads them on disposal. Build describes a shape to a
 * MeshBuilder as flat squares or as outlines turned about the y axis. Both end in Grid, which
 * collects points, normals and triangles, and Upload then copies these lists into one raylib mesh.
 */
using SeaFishing.Engine.Drawing;

namespace SeaFishing.Engine.Raylib.Scene;

/// <summary>The mesh of each <see cref="Primitive"/>, in the game's own frame.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    private const int Slices = 24;
    private const int RingsPerCap = 6;

    private readonly Mesh[] _meshes = Array.ConvertAll(Enum.GetValues<Primitive>(), Build);

    /// <summary>
    /// The enum's value is the array index, so the values must run from 0 without gaps.
    /// </summary>
    public Mesh this[Primitive primitive] => _meshes[(int)primitive];

    public void Dispose() => Array.ForEach(_meshes, UnloadMesh);

    /// <summary>
    /// Round shapes have a radius of 0.5. The capsule's two arcs end and start at latitude 0, at
    /// heights -0.5 and 0.5, so the grid row between them becomes its straight wall and it is 2
    /// high. The last arm is a cylinder, made of three outlines so that its rims keep separate
    /// normals and look sharp.
    /// </summary>
    private static Mesh Build(Primitive primitive) => (primitive switch
    {
        Primitive.Box => new MeshBuilder().Sides(Vector3.UnitX, 0.5f).Sides(Vector3.UnitY, 0.5f).Sides(Vector3.UnitZ, 0.5f),
        Primitive.Plane => new MeshBuilder().Sides(Vector3.UnitY, 0f),
        Primitive.Sphere => new MeshBuilder().Lathe([.. Arc(-90f, 2 * RingsPerCap, 0f)]),
        Primitive.Capsule => new MeshBuilder().Lathe([.. Arc(-90f, RingsPerCap, -0.5f), .. Arc(0f, RingsPerCap, 0.5f)]),
        _ => new MeshBuilder()
            .Lathe((new(0f, -0.5f), -Vector2.UnitY), (new(0.5f, -0.5f), -Vector2.UnitY))
            .Lathe((new(0.5f, -0.5f), Vector2.UnitX), (new(0.5f, 0.5f), Vector2.UnitX))
            .Lathe((new(0.5f, 0.5f), Vector2.UnitY), (new(0f, 0.5f), Vector2.UnitY)),
    }).Upload();

    /// <summary>A piece of a ball's outline, upwards from a latitude, with the ball's centre at a height.</summary>
    private static IEnumerable<(Vector2 Point, Vector2 Normal)> Arc(float fromDegrees, int rings, float height) =>
        Enumerable.Range(0, rings + 1).Select(ring =>
        {
            (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(fromDegrees + 90f * ring / RingsPerCap));
            return (new Vector2(cos / 2f, sin / 2f + height), new Vector2(cos, sin));
        });

    private sealed class MeshBuilder
    {
        private readonly List<Vector3> _points = [];
        private readonly List<Vector3> _normals = [];
        private readonly List<ushort> _indices = [];

        /// <summary>Two unit squares that face along an axis and against it.</summary>
        public MeshBuilder Sides(Vector3 axis, float distance)
        {
            // Shifting the components of a unit axis gives a perpendicular one: x gives z, y gives
            // x, z gives y.
            var across = new Vector3(axis.Y, axis.Z, axis.X);
            var along = Vector3.Cross(axis, across);
            foreach (Vector3 normal in (Vector3[])[axis, -axis])
                Grid(1, 1, (column, row) => (normal * distance + across * (column - 0.5f) + along * (row - 0.5f), normal));
            return this;
        }

        /// <summary>Turns an outline of (radius, height) points about the y axis.</summary>
        public MeshBuilder Lathe(params (Vector2 Point, Vector2 Normal)[] outline)
        {
            Grid(Slices, outline.Length - 1, (slice, row) =>
            {
                // The last slice, at 360 degrees, repeats the first one's points to close the
                // shape, so each row has 25 points.
                var turn = Rotations.AroundAxis(Vector3.UnitY, 360f * slice / Slices);
                return (Vector3.Transform(outline[row].Point.AsVector3(), turn), Vector3.Transform(outline[row].Normal.AsVector3(), turn));
            });
            return this;
        }

        public Mesh Upload()
        {
            var mesh = new Mesh(_points.Count, _indices.Count / 3);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocIndices();
            _points.CopyTo(mesh.VerticesAs<Vector3>());
            _normals.CopyTo(mesh.NormalsAs<Vector3>());
            _indices.CopyTo(mesh.IndicesAs<ushort>());
            UploadMesh(ref mesh, false);
            return mesh;
        }

        /// <summary>
        /// Adds (columns + 1) * (rows + 1) points row by row, and two triangles for each cell once
        /// its last corner exists. With one column and one row, point 3 completes the cell with
        /// triangles 3, 2, 0 and 3, 0, 1. Indices are 16-bit, so one builder can address 65536
        /// points.
        /// </summary>
        private void Grid(int columns, int rows, Func<int, int, (Vector3 Point, Vector3 Normal)> vertexAt)
        {
            for (int row = 0; row <= rows; row++)
            {
                for (int column = 0; column <= columns; column++)
                {
                    (Vector3 point, Vector3 normal) = vertexAt(column, row);
                    int index = _points.Count;
                    _points.Add(point);
                    _normals.Add(normal);
                    if (row == 0 || column == 0)
                        continue;

                    Triangle(index, index - 1, index - columns - 2);
                    Triangle(index, index - columns - 2, index - columns - 1);
                }
            }
        }

        /// <summary>Wound clockwise from outside, which the view's mirror turns into OpenGL's counter-clockwise.</summary>
        private void Triangle(int a, int b, int c)
        {
            // A cross product along the outward normal means counter-clockwise from outside, so b
            // and c change places.
            bool reversed = Vector3.Dot(Vector3.Cross(_points[b] - _points[a], _points[c] - _points[a]), _normals[a]) > 0f;
            _indices.AddRange((ushort)a, (ushort)(reversed ? c : b), (ushort)(reversed ? b : c));
        }
    }
}
