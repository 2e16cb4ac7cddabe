out vec2 onScreen;

// One triangle that covers the view, at the far plane.
void main() {
    onScreen = vec2(gl_VertexID >> 1, gl_VertexID & 1) * 2.0;
    gl_Position = vec4(onScreen * 2.0 - 1.0, 1.0, 1.0);
}
