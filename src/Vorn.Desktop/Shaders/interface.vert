layout(location = 0) in vec3 position;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
out vec4 tint;
out vec2 onPicture;

void main() {
    tint = color;
    onPicture = uv;
    gl_Position = vec4(position, 1.0);
}
