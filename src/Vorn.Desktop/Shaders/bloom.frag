in vec2 onScreen;

uniform sampler2D BaseMap;
uniform vec4 BasePlacement; // xy: the step between samples, z: the brightness below which nothing glows

out vec4 pixel;

vec3 bright(float steps) {
    vec3 color = texture(BaseMap, onScreen + BasePlacement.xy * steps).rgb;
    float brightness = dot(color, vec3(0.3, 0.5, 0.2));
    return BasePlacement.z > 0.0 ? color * smoothstep(BasePlacement.z, 1.0, brightness) : color;
}

void main() {
    vec3 sum = bright(0.0) * 0.23 + (bright(-1.4) + bright(1.4)) * 0.3 + (bright(-3.3) + bright(3.3)) * 0.085;
    pixel = vec4(sum, 1.0);
}
