// One triangle on the far plane that covers the view.
out vec2 vUv;
out vec3 vSight;

void main() {
    vUv = vec2(gl_VertexID & 2, (gl_VertexID & 1) * 2);
    gl_Position = vec4(vUv * 2.0 - 1.0, 1.0, 1.0);
    vSight = viewForward + viewRight * gl_Position.x + viewUp * gl_Position.y;
}
