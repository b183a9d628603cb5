/*
 * Builds each primitive at every level of detail, stretches it to one flat size and checks the
 * triangles as a solid. Two sums over the triangles do the work: the area vectors must cancel out,
 * and the signed volumes must come close to the volume given for the shape.
 */
using PilferLane.Engine.Rendering;
using PilferLane.Engine.Rendering.Meshes;

namespace PilferLane.Engine.Tests.Rendering;

/// <summary>The primitive meshes that every model is made of.</summary>
public sealed class MeshTests
{
    /// <summary>
    /// Unequal sides make mistakes in scaling show. A full box holds 2; the capsule is lower than
    /// it is wide, so it has no straight part and the same volume as the sphere.
    /// </summary>
    private static readonly Vector3 Size = new(2, 0.5f, 2);

    // The volume catches holes and faces that are wound the wrong way, both of which are invisible from outside.
    [Theory]
    [InlineData(Primitive.Box, 2)]
    [InlineData(Primitive.RoundedBox, 1.955f)]
    [InlineData(Primitive.Sphere, MathF.PI / 3)]
    [InlineData(Primitive.Dome, MathF.PI / 3)]
    [InlineData(Primitive.Cylinder, MathF.PI / 2)]
    [InlineData(Primitive.Cone, MathF.PI / 6)]
    [InlineData(Primitive.Capsule, MathF.PI / 3)]
    [InlineData(Primitive.Torus, 0.925f)]
    [InlineData(Primitive.Wedge, 1)]
    [InlineData(Primitive.Pyramid, 2f / 3)]
    [InlineData(Primitive.Prism, 1)]
    public void Every_mesh_is_closed_faces_outward_and_fills_its_size(Primitive primitive, float volume)
    {
        for (int detail = 0; detail < MeshId.DetailLevels; detail++)
        {
            var mesh = PrimitiveMeshes.Build(new MeshId(primitive, detail));
            var points = mesh.Vertices.Select(vertex => mesh.PointOf(vertex, Size)).ToArray();
            var triangles = mesh.Indices.Select(index => points[index]).Chunk(3).ToArray();
            var areas = triangles.Select(t => Vector3.Cross(t[2] - t[0], t[1] - t[0])).ToArray();
            // Each triangle forms a tetrahedron with the origin, whose signed volume is a sixth of
            // this product. A face wound the wrong way is subtracted instead of added.
            float enclosed = triangles.Zip(areas, (t, area) => Vector3.Dot(t[0], area) / 6).Sum();

            Assert.InRange(areas.Aggregate(Vector3.Add).Length(), 0, 1e-3f);
            // Coarse meshes cut corners and may hold much less than the true shape; only the
            // finest level has to reach 95 percent.
            Assert.InRange(enclosed / volume, detail == MeshId.DetailLevels - 1 ? 0.95f : 0.2f, 1.001f);
            Assert.All(points, point => Assert.True(Vector3.LessThanAll(Vector3.Abs(point), Size * 0.501f)));
        }
    }
}
