// The daylight that every shader shares. Colours are mixed as displayed, which keeps toy paints as they were chosen.
const vec3 SKY_LIGHT = vec3(0.69, 0.73, 0.85);
const vec3 GROUND_LIGHT = vec3(0.72, 0.66, 0.68);
const vec3 SUN_LIGHT = vec3(0.35, 0.30, 0.16);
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

vec3 ambientLight(vec3 facing)
{
    // The sideways term tells two shaded walls apart where they meet.
    return mix(GROUND_LIGHT, SKY_LIGHT, facing.y * 0.5 + 0.5) + 0.05 * facing.x + 0.02 * facing.z;
}

vec3 sunLight(vec3 facing)
{
    return SUN_LIGHT * clamp(dot(facing, toSun) * 1.1 + 0.08, 0.0, 1.0);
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
