layout(location = 0) in vec3 point;
layout(location = 1) in vec3 textureAndEdge;
layout(location = 2) in vec4 color;

uniform mat4 viewProjection;

out vec2 uv;
flat out float edge;
flat out vec4 tint;

void main()
{
    uv = textureAndEdge.xy;
    edge = textureAndEdge.z;
    tint = color;
    gl_Position = viewProjection * vec4(point, 1.0);
}
