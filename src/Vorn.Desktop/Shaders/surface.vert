layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec2 lightUv;

uniform mat4 Model;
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

// Packed tightly: a software renderer pays for each four floats on each triangle.
out vec4 placeAndU;
out vec4 normalAndV;
out vec4 vertexColor;
#ifdef BAKED
out vec2 lightmapUv;
#endif
#ifdef SHADOWED
out vec3 shadowPlace;
#endif

void main() {
#ifdef BAKED
    vec3 place = position;
    vec3 facing = normal;
    lightmapUv = lightUv;
#elif defined(SKINNED)
    mat4 model = skinning();
    vec3 place = (model * vec4(position, 1.0)).xyz;
    vec3 facing = normalize(mat3(model) * normal);
#else
    vec3 place = (Model * vec4(position, 1.0)).xyz;
    vec3 facing = normalize(mat3(Model) * normal);
#endif
#ifdef SHADOWED
    // Lifted off the surface, which would otherwise shade itself.
    shadowPlace = (worldToShadow * vec4(place + (facing * 1.2 + toSun.xyz * 0.5) * toSun.w, 1.0)).xyz;
#endif
    placeAndU = vec4(place, uv.x);
    normalAndV = vec4(facing, uv.y);
    vertexColor = color;
    gl_Position = worldToClip * vec4(place, 1.0);
}
