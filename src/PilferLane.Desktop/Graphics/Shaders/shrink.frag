// Halves a rendered sprite for smooth edges, turns it upright and takes the coverage back out of its colours.
uniform sampler2D source;

out vec4 pixel;

void main()
{
    vec2 texel = 1.0 / vec2(textureSize(source, 0));
    vec2 here = gl_FragCoord.xy * 2.0 * texel;
    here.y = 1.0 - here.y;
    vec4 color = textureLod(source, here, 0.0);

    // Clear pixels borrow their neighbours' colour, or filtering would draw a dark fringe around the sprite.
    vec4 wide = color * 64.0;
    for (int corner = 0; corner < 4; corner++)
        wide += textureLod(source, here + (vec2(corner & 1, corner >> 1) * 4.0 - 2.0) * texel, 0.0);
    pixel = vec4(wide.rgb / max(wide.a, 1e-4), color.a);
}
