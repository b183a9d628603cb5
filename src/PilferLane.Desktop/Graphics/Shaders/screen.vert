// One triangle that covers the target from a height up, as far away as can be drawn. The height is -1 + lift, and with
// no lift set the triangle covers the whole target.
uniform float lift;

out vec2 screenPoint;

void main()
{
    float bottom = lift - 1.0;
    screenPoint = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? bottom + 4.0 : bottom);
    gl_Position = vec4(screenPoint, 1.0, 1.0);
}
