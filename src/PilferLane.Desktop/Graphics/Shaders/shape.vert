// Places one instance of a unit primitive. MATTE leaves out what only shiny paint needs; SUN_MAP draws from the sun.
layout(location = 0) in vec3 anchor;
layout(location = 1) in vec3 offset;
layout(location = 2) in vec3 normal;
layout(location = 3) in vec3 axisX;
layout(location = 4) in vec3 axisY;
layout(location = 5) in vec3 axisZ;
layout(location = 6) in vec3 centre;
layout(location = 7) in vec4 paint;
layout(location = 8) in vec4 finish; // gloss, glow, rainbow, facets

uniform mat4 viewProjection;
uniform vec3 evenAxes;

#if defined(SUN_MAP)
out float height;
#elif defined(MATTE)
out vec3 shadeColor;
out vec3 sunColor;
out vec3 sunPoint;
#else
out vec3 worldPoint;
out vec3 worldNormal;
flat out vec4 surfacePaint;
flat out vec4 surfaceFinish;
#endif

void main()
{
    vec3 perSize = inversesqrt(vec3(dot(axisX, axisX), dot(axisY, axisY), dot(axisZ, axisZ)) + 1e-12);
    vec3 even = mix(vec3(1.0), perSize / max(perSize.x, max(perSize.y, perSize.z)), evenAxes);
    mat3 axes = mat3(axisX, axisY, axisZ);
    vec3 point = axes * (anchor + offset * even) + centre;

#if defined(SUN_MAP)
    height = point.y;
    gl_Position = vec4(toSunMap(point).xy * 2.0 - 1.0, -point.y / 200.0, 1.0);
#else
    vec3 facing = normalize(axes * (normal * perSize * perSize / even));
    gl_Position = viewProjection * vec4(point, 1.0);
#if defined(MATTE)
    // Walls darken toward their foot, which seats them on the ground and keeps a large one from looking flat.
    float openness = 1.0 + (point.y - 4.0) * 0.022 * (1.0 - abs(facing.y));
    vec3 shade = inShade(paint.rgb, facing) * clamp(openness, 0.85, 1.12);
    shadeColor = mix(shade, paint.rgb * GLOW_LIGHT, finish.y);
    sunColor = addedBySun(paint.rgb, shade, facing) * (1.0 - finish.y);
    sunPoint = toSunMap(point + facing * SHADOW_LIFT);
#else
    worldPoint = point;
    worldNormal = facing;
    surfacePaint = paint;
    surfaceFinish = finish;
#endif
#endif
}
