// Walls and ground fill most of the picture, so they are lit at their corners and only shadowed here.
in vec3 shadeColor;
in vec3 sunColor;
in vec3 sunPoint;

out vec4 pixel;

void main()
{
    pixel = vec4(throughHaze(shadeColor + sunColor * sunShare(sunPoint), 1.0 / gl_FragCoord.w), 1.0);
}
