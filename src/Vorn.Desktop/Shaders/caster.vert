layout(location = 0) in vec3 position;
layout(location = 3) in vec2 uv;

// From the mesh straight to the sun's view.
uniform mat4 Model;
uniform vec4 BasePlacement;
#ifdef SKINNED
layout(location = 5) in vec2 bones;
layout(location = 6) in float secondWeight;

// From the mesh's space to the world, for each bone in this frame's pose.
uniform mat4 Bones[256];

mat4 skinning() {
    mat4 first = Bones[int(bones.x)];
    return first + (Bones[int(bones.y)] - first) * secondWeight;
}
#endif

#ifdef CUTOUT
out vec2 baseUv;
#endif

void main() {
#ifdef CUTOUT
    baseUv = uv * BasePlacement.xy + BasePlacement.zw;
#endif
#ifdef SKINNED
    gl_Position = Model * (skinning() * vec4(position, 1.0));
#else
    gl_Position = Model * vec4(position, 1.0);
#endif
}
