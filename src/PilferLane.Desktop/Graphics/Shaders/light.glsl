// The daylight that every shader shares. Colours are mixed as displayed, which keeps toy paints as they were chosen.
const vec3 SKY_LIGHT = vec3(0.77, 0.79, 0.92);
const vec3 GROUND_LIGHT = vec3(0.85, 0.81, 0.87);
const vec3 SUN_LIGHT = vec3(1.02, 1.01, 0.98);
const vec3 ZENITH = vec3(0.22, 0.55, 0.98);
const vec3 HORIZON = vec3(0.80, 0.93, 1.00);
const float GLOW_LIGHT = 1.08;

// The sun map holds exp(-SHADOW_FALLOFF * height) of whatever the sun meets first. Unlike a plain height, that can be
// blurred, so one filtered read gives a soft shadow. The two heights keep the exponent within a float.
const float SHADOW_FALLOFF = 7.0;
const float SHADOW_MIDDLE = 11.0;
const float SHADOW_TOP = 22.0;
const float SHADOW_LIFT = 0.06;

uniform vec3 toSun;
uniform vec4 sunMapArea; // corner and 1 / size on the ground
uniform vec2 haze; // start and 1 / depth
uniform sampler2D sunMap;

// Shade deepens a colour as well as darkening it; merely darker, yellow and cream would turn to mud.
vec3 inShade(vec3 paint, vec3 facing)
{
    float brightness = max(max(paint.r, paint.g), max(paint.b, 0.01));
    vec3 deepened = paint * mix(vec3(1.0), paint / brightness, 0.3);

    // The sideways term tells two shaded walls apart where they meet.
    return deepened * (mix(GROUND_LIGHT, SKY_LIGHT, facing.y * 0.5 + 0.5) + 0.07 * facing.x + 0.025 * facing.z);
}

// What the sun adds to the shade, where nothing stands in its way.
vec3 addedBySun(vec3 paint, vec3 shade, vec3 facing)
{
    float slant = 1.0 - clamp(dot(facing, toSun) * 1.05 + 0.05, 0.0, 1.0);
    return (paint * SUN_LIGHT - shade) * (1.0 - slant * slant);
}

// Where the sun's ray through a point meets the ground, and the point's height.
vec3 toSunMap(vec3 point)
{
    return vec3((point.xz - toSun.xz * (point.y / toSun.y) - sunMapArea.xy) * sunMapArea.zw, point.y);
}

float shadowExponent(float height)
{
    return SHADOW_FALLOFF * (clamp(height, 0.0, SHADOW_TOP) - SHADOW_MIDDLE);
}

float sunShare(vec3 sunPoint)
{
    return min(textureLod(sunMap, sunPoint.xy, 0.0).r * exp(shadowExponent(sunPoint.z)), 1.0);
}

vec3 throughHaze(vec3 color, float depth)
{
    return mix(color, HORIZON, clamp((depth - haze.x) * haze.y, 0.0, 1.0));
}
