in vec2 screenPoint;

uniform vec3 viewRight;
uniform vec3 viewUp;
uniform vec3 viewForward;

out vec4 pixel;

void main()
{
    vec3 ray = normalize(viewForward + viewRight * screenPoint.x + viewUp * screenPoint.y);
    float low = 1.0 - clamp(ray.y * 1.5, 0.0, 1.0);
    vec3 color = mix(ZENITH, HORIZON, low * low * low);
    float nearSun = dot(ray, toSun);
    float glare = 0.3 * smoothstep(0.92, 1.02, nearSun) + 0.7 * smoothstep(0.9972, 0.998, nearSun);
    pixel = vec4(mix(color, vec3(1.0, 0.98, 0.85), glare), 1.0);
}
