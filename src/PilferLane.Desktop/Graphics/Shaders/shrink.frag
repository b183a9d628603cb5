// Halves a rendered sprite for smooth edges, turns it upright, outlines it and takes the coverage out of its colours.
uniform sampler2D source;
uniform float outline;

out vec4 pixel;

const vec3 ink = vec3(0.17, 0.11, 0.29);
const int spokes = 24;

void main()
{
    vec2 here = gl_FragCoord.xy * 2.0 / vec2(textureSize(source, 0));
    here.y = 1.0 - here.y;
    vec4 color = textureLod(source, here, 0.0);

    // Every third spoke is short, so that parts thinner than the outline leave no gap in it.
    float near = 0.0;
    for (int spoke = 0; spoke < spokes; spoke++)
    {
        float angle = 6.2831853 * float(spoke) / float(spokes);
        vec2 reach = vec2(cos(angle), sin(angle)) * outline * (spoke % 3 == 0 ? 0.5 : 1.0);
        near = max(near, textureLod(source, here + reach, 0.0).a);
    }

    // Clear pixels are ink too, because filtering blends them into the outline.
    float under = near * near * (1.0 - color.a) + 1e-4;
    pixel = vec4((color.rgb + ink * under) / (color.a + under), color.a + under);
}
