layout(location = 0) in vec3 position;
layout(location = 3) in vec2 uv;

// From the mesh straight to the sun's view.
uniform mat4 Model;
uniform vec4 BasePlacement;

#ifdef CUTOUT
out vec2 baseUv;
#endif

void main() {
#ifdef CUTOUT
    baseUv = uv * BasePlacement.xy + BasePlacement.zw;
#endif
    gl_Position = Model * vec4(position, 1.0);
}
