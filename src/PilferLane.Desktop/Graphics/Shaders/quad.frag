// A flat rectangle in the world: a GLYPH cut from its distance field, a round SHADOW, or else a picture.
in vec2 uv;
flat in float edge;
flat in vec4 tint;

uniform sampler2D source;

out vec4 pixel;

void main()
{
#if defined(GLYPH)
    float level = textureLod(source, uv, 0.0).r;

    // The field falls by a fortieth for each texel, whichever way the glyph is turned.
    vec2 texels = fwidth(uv) * vec2(textureSize(source, 0));
    float perPixel = min((texels.x + texels.y) * 0.5 / 40.0, 0.4);
    pixel = vec4(tint.rgb, tint.a * clamp((level - edge) / perPixel + 0.5, 0.0, 1.0));
#elif defined(SHADOW)
    pixel = vec4(tint.rgb, tint.a * (1.0 - smoothstep(0.2, 0.5, distance(uv, vec2(0.5)))));
#else
    vec4 color = texture(source, uv) * tint;
    pixel = vec4(throughHaze(color.rgb, 1.0 / gl_FragCoord.w), color.a);
#endif
}
