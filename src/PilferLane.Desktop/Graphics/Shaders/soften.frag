// Turns the heights that the sun sees into the blurred sun map.
uniform sampler2D source;

out vec4 pixel;

void main()
{
    ivec2 here = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(source, 0) - 1;
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
    {
        for (int x = -1; x <= 1; x++)
            sum += exp(-shadowExponent(texelFetch(source, clamp(here + ivec2(x, y), ivec2(0), last), 0).r));
    }

    // Everything outside the map reads its border, which must therefore lie in the sun.
    bool border = min(here.x, here.y) == 0 || here.x == last.x || here.y == last.y;
    pixel = vec4(border ? exp(-shadowExponent(0.0)) : sum / 9.0, 0.0, 0.0, 1.0);
}
