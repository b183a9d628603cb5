// Toy paint: a highlight and a rim of sky, turning into polished metal at the highest gloss.
in vec3 worldPoint;
in vec3 worldNormal;
flat in vec4 surfacePaint;
flat in vec4 surfaceFinish;

uniform vec3 eye;
uniform float time;

out vec4 pixel;

vec3 rainbow(float hue)
{
    return mix(vec3(0.22), vec3(1.0), clamp(abs(fract(hue + vec3(0.0, 0.667, 0.333)) * 6.0 - 3.0) - 1.0, 0.0, 1.0));
}

void main()
{
    float gloss = surfaceFinish.x;

    // A jewel's surface snaps to a few directions, and each of them has a shade of its own.
    vec3 facet = round(worldNormal * 2.3 + worldNormal.yzx * 0.5);
    float facetShade = surfaceFinish.w * (fract(dot(facet, vec3(0.37, 0.61, 0.83))) - 0.45);
    vec3 facing = normalize(mix(worldNormal, facet, surfaceFinish.w));
    vec3 toEye = normalize(eye - worldPoint);
    float headOn = max(dot(facing, toEye), 0.0);
    vec3 mirrored = 2.0 * headOn * facing - toEye;
    float sun = sunShare(toSunMap(worldPoint + facing * SHADOW_LIFT));

    // A rainbow paint keeps its own brightness, so that the parts of a toy stay apart.
    vec3 base = surfacePaint.rgb;
    float brightness = max(base.r, max(base.g, base.b));
    base = mix(base, rainbow(worldPoint.y * 0.6 - time * 0.35) * sqrt(brightness), surfaceFinish.z);

    // A little light from the viewer keeps figures round and bright indoors.
    vec3 shade = inShade(base, facing);
    vec3 color = shade + addedBySun(base, shade, facing) * sun + base * (headOn - 0.7) * (0.36 - 0.12 * sun);

    // Metal mirrors a studio: a dark floor, a bright band above the horizon and a second one overhead.
    float band = mirrored.y + 0.25 * mirrored.x;
    float studio = smoothstep(-0.25, 0.0, band) - 0.55 * smoothstep(0.2, 0.55, band) + 0.5 * smoothstep(0.7, 0.9, band)
        + 0.45 * smoothstep(0.45, 1.0, -band);
    vec3 metal = mix(base * (0.35 + 0.45 * base), base * 1.1 + 0.16, studio + facetShade);
    color = mix(color, metal, 0.8 * smoothstep(0.78, 0.88, gloss));

    // A flat face would flash white all over, so it gets only a sheen.
    float curved = min(dot(fwidth(worldNormal), vec3(2000.0)) + 0.45, 1.0);
    float glint = curved * smoothstep(0.8 + 0.13 * gloss, 1.0, dot(mirrored, toSun));
    float rim = 1.0 - headOn;
    color += gloss * (glint * glint * (0.45 + 0.45 * sun) + rim * rim * rim * 0.3 * HORIZON);

    color = mix(color, base * GLOW_LIGHT, surfaceFinish.y);
    pixel = vec4(throughHaze(color, 1.0 / gl_FragCoord.w), surfacePaint.a);
}
