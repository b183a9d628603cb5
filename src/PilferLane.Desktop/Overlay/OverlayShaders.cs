/*
 * Compiles one OpenGL program for each quad kind. Load picks the expression that colours a pixel
 * and wraps it in a main appended to Shared, whose helpers it may call, while Vertex serves every
 * kind. The five inputs arrive as OverlayVertex lays them out, so the two must change together.
 */
using PilferLane.Desktop.Graphics;
using PilferLane.Engine.UI.Drawing;
using Raylib_cs;

namespace PilferLane.Desktop.Overlay;

/// <summary>
/// A small shader for each kind of quad: software OpenGL pays for every branch of a shared one on every pixel.
/// Colours are premultiplied by their alpha.
/// </summary>
internal static class OverlayShaders
{
    /// <summary>
    /// The flat outputs come from a single corner of each triangle, so a quad's corners must agree
    /// on them; only source and fill blend across it.
    /// </summary>
    private const string Vertex = """
        #version 330
        layout(location = 0) in vec4 cornerPlace;
        layout(location = 1) in vec4 cornerFill;
        layout(location = 2) in vec4 cornerOutline;
        layout(location = 3) in vec4 cornerShape;
        layout(location = 4) in vec4 cornerTrim;
        noperspective out vec2 source;
        noperspective out vec4 fill;
        flat out vec4 outline, shape, trim;
        void main()
        {
            gl_Position = vec4(cornerPlace.xy, 0.0, 1.0);
            source = cornerPlace.zw;
            fill = cornerFill;
            outline = cornerOutline;
            shape = cornerShape;
            trim = cornerTrim;
        }
        """;

    /// <summary>
    /// fromBox is negative within the rounded box, zero on its edge and positive outside; inside
    /// turns that into coverage, so -0.5 gives 1 and 0.5 gives 0. A ring of 4 keeps the 4 units
    /// within the edge: at -6 the distance becomes max(-6, 2) = 2, which is outside. In swept, a
    /// trim.w of 0.25 keeps the quarter where x and y are both positive.
    /// </summary>
    private const string Shared = """
        #version 330
        noperspective in vec2 source;
        noperspective in vec4 fill;
        flat in vec4 outline, shape, trim;
        uniform sampler2D texture0;
        out vec4 pixel;

        float inside(float distance) { return clamp(0.5 - distance, 0.0, 1.0); }

        float fromBox(vec2 point)
        {
            vec2 past = abs(point) - shape.xy + shape.z;
            return length(max(past, 0.0)) + min(max(past.x, past.y), 0.0) - shape.z;
        }

        vec4 box()
        {
            float rim = trim.x, lip = trim.y, ring = trim.z;
            float distance = fromBox(source);
            if (ring > 0.0)
                distance = max(distance, -distance - ring);

            vec4 color = fill;
            float solid = min(lip, 1.0);
            float shine = 1.0 - inside(fromBox(source + vec2(0.0, lip * 0.5)) + rim);
            float shade = 1.0 - inside(fromBox(source - vec2(0.0, lip)) + rim);
            color.rgb = mix(color.rgb, color.aaa, 0.45 * solid * shine * step(0.0, source.y));
            color.rgb *= mix(vec3(1.0), vec3(0.78, 0.72, 0.8), solid * shade * step(source.y, 0.0));
            color = mix(color, outline, min(rim, 1.0) * (1.0 - inside(distance + rim)));
            return color * smoothstep(0.0, 1.0, inside(distance / shape.w));
        }

        vec4 sprite()
        {
            vec4 texel = texture(texture0, vec2(source.x, 1.0 - source.y));
            return vec4(texel.rgb * texel.a, texel.a);
        }

        float swept()
        {
            float turn = 6.2831853;
            return inside((atan(-source.x, -source.y) + turn * (0.5 - trim.w)) * length(source));
        }

        """;

    public static Shader Load(QuadKind kind)
    {
        // Fill is already multiplied by its alpha, so coverage scales all four channels. For a
        // glyph with shape.x 0.5 and shape.y 8, a sample of 0.5 gives half coverage and 0.5625
        // full.
        string pixel = kind switch
        {
            QuadKind.Box => "box()",
            QuadKind.Sector => "box() * swept()",
            QuadKind.Glyph => "fill * inside((shape.x - texture(texture0, source).r) * shape.y)",
            QuadKind.Sprite => "fill * sprite()",
            _ => "fill",
        };
        return ShaderProgram.Compile($"{kind} quads", Vertex, $"{Shared}void main() {{ pixel = {pixel}; }}");
    }
}
