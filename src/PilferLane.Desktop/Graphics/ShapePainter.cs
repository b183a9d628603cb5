using PilferLane.Engine.Rendering.Drawing;
using Raylib_cs;

namespace PilferLane.Desktop.Graphics;

/// <summary>Draws lit shapes into the current target, which must be testing depth.</summary>
internal sealed class ShapePainter(InstancedMeshes meshes) : IDisposable
{
    private readonly ShaderProgram matte = new("shape.vert", "matte.frag", "MATTE");
    private readonly ShaderProgram shiny = new("shape.vert", "shiny.frag");
    private ShapeInstance[] run = [];
    private Daylight preparedLight;

    /// <summary>Sets the view and the light for the drawing that follows.</summary>
    public void Prepare(in Viewpoint view, in Daylight light)
    {
        preparedLight = light;
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[matte, shiny])
        {
            program.Use();
            program.Set("viewProjection", view.ViewProjection);
            program.Set("eye", view.Position);
        }

        Apply(light);
    }

    /// <summary>Draws in a light of their own, and leaves the prepared light as it was for what follows.</summary>
    public void DrawDetails(ShapeList shapes, in Daylight light)
    {
        Apply(light);
        DrawDetails(shapes);
        Apply(preparedLight);
    }

    public void DrawBackdrop(ShapeList shapes)
    {
        DrawOpaque(matte, shapes.Walls);
        DrawOpaque(matte, shapes.Ground);
    }

    public void DrawDetails(ShapeList shapes)
    {
        DrawOpaque(shiny, shapes.Shiny);
        DrawOpaque(matte, shapes.Matte);
    }

    public void DrawTransparent(TransparentShapes list)
    {
        // Coverage adds up by itself, so that a sprite's glass stays right over whatever the sprite is put on.
        Rlgl.SetBlendFactorsSeparate(
            Rlgl.SRC_ALPHA, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.ONE, Rlgl.ONE_MINUS_SRC_ALPHA, Rlgl.FUNC_ADD, Rlgl.FUNC_ADD);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        shiny.Use();
        for (var shapes = list.InOrder; !shapes.IsEmpty;)
        {
            int count = 1;
            while (count < shapes.Length && shapes[count].Group == shapes[0].Group)
                count++;
            DrawBody(shapes[..count]);
            shapes = shapes[count..];
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose()
    {
        matte.Dispose();
        shiny.Dispose();
    }

    private void Apply(in Daylight light)
    {
        foreach (var program in (ReadOnlySpan<ShaderProgram>)[matte, shiny])
        {
            program.Use();
            light.ApplyTo(program);
        }
    }

    private void DrawOpaque(ShaderProgram program, ShapeBatches batches)
    {
        program.Use();
        Rlgl.DisableColorBlend();
        meshes.Draw(program, batches);
        Rlgl.EnableColorBlend();
    }

    private void DrawBody(ReadOnlySpan<TransparentShape> shapes)
    {
        // Depth first, so that only the nearest surface gets any colour.
        if (shapes.Length > 1)
        {
            Rlgl.ColorMask(false, false, false, false);
            DrawRuns(shapes);
            Rlgl.ColorMask(true, true, true, true);
        }

        Rlgl.DisableDepthMask();
        DrawRuns(shapes);
        Rlgl.EnableDepthMask();
    }

    private void DrawRuns(ReadOnlySpan<TransparentShape> shapes)
    {
        if (run.Length < shapes.Length)
            run = new ShapeInstance[shapes.Length * 2];
        while (!shapes.IsEmpty)
        {
            int count = 0;
            for (; count < shapes.Length && shapes[count].Mesh == shapes[0].Mesh; count++)
                run[count] = shapes[count].Shape;
            meshes.Draw(shiny, shapes[0].Mesh, run.AsSpan(0, count));
            shapes = shapes[count..];
        }
    }
}
