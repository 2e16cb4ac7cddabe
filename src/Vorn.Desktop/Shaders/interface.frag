in vec4 tint;
in vec2 onPicture;
uniform sampler2D BaseMap;
out vec4 pixel;

void main() {
    pixel = texture(BaseMap, onPicture) * tint;
}
