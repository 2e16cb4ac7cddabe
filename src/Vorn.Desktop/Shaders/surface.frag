in vec4 placeAndU;
in vec4 normalAndV;
in vec4 vertexColor;
#ifdef BAKED
in vec2 lightmapUv;
#endif
#ifdef SHADOWED
in vec3 shadowPlace;
#endif

uniform vec4 Tint;
uniform vec4 Glow;
uniform vec4 Finish;          // x: smoothness, y: metalness
uniform vec4 BasePlacement;   // xy: scale, zw: offset
uniform vec4 DetailPlacement;
uniform vec4 LightAbove;      // w: how much of the sun arrives
uniform vec4 LightBelow;
uniform vec4 Rim;             // w: strength

uniform sampler2D BaseMap;
uniform sampler2D DetailMap;
uniform sampler2D Lightmap;
uniform sampler2DShadow ShadowMap;
uniform sampler2D Layer1;
uniform sampler2D Layer2;
uniform sampler2D Layer3;
uniform sampler2D Reflection;

out vec4 pixel;

vec4 surfaceColor(vec2 uv) {
    vec2 baseUv = uv * BasePlacement.xy + BasePlacement.zw;
#if defined(LAYERED)
    vec3 weights = vertexColor.rgb;
    vec4 color = texture(BaseMap, baseUv) * (1.0 - weights.r - weights.g - weights.b)
        + texture(Layer1, baseUv) * weights.r
        + texture(Layer2, baseUv) * weights.g
        + texture(Layer3, baseUv) * weights.b;
#elif defined(TEXTURED)
    vec4 color = vertexColor * texture(BaseMap, baseUv);
#else
    vec4 color = vertexColor;
#endif
#ifdef DETAILED
    color.rgb *= 2.0 * texture(DetailMap, uv * DetailPlacement.xy + DetailPlacement.zw).rgb;
#endif
    return color * Tint;
}

float sunReach(float baked) {
#if defined(SHADOWED) && defined(SOFT_SHADOWS)
    vec2 near = vec2(0.9, 0.35) * viewport.w;
    return 0.25 * (texture(ShadowMap, shadowPlace + vec3(near, 0.0))
        + texture(ShadowMap, shadowPlace - vec3(near, 0.0))
        + texture(ShadowMap, shadowPlace + vec3(-near.y, near.x, 0.0))
        + texture(ShadowMap, shadowPlace + vec3(near.y, -near.x, 0.0)));
#elif defined(SHADOWED)
    return texture(ShadowMap, shadowPlace);
#else
    return baked;
#endif
}

vec3 pointLight(vec3 place, vec3 normal) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < int(viewport.z); i++) {
        vec3 toLight = lightPlaces[i].xyz - place;
        float squared = dot(toLight, toLight) + 1e-4;
        float falloff = max(1.0 - squared * lightPlaces[i].w, 0.0);
        float facing = max(dot(normal, toLight) * inversesqrt(squared), 0.0);
        sum += lightColors[i].rgb * (falloff * falloff * facing);
    }
    return sum;
}

vec3 ripples(vec2 place) {
    float time = eye.w;
    vec2 slope = vec2(0.8, 0.6) * sin(dot(place, vec2(1.7, 1.3)) + time * 1.3)
        + vec2(-0.5, 0.9) * sin(dot(place, vec2(-2.3, 3.7)) + time * 1.9)
        + vec2(0.7, -0.2) * sin(dot(place, vec2(6.1, -1.9)) + time * 2.7);
    return vec3(slope.x, 0.0, slope.y) * 0.025;
}

vec3 shine(vec3 lit, vec3 albedo, vec3 normal, vec3 toEye, vec3 ambient, vec3 sun) {
    float smoothness = Finish.x;
    vec3 tint = mix(vec3(0.05), albedo * 1.5 + 0.04, Finish.y);
    float grazing = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    grazing *= grazing;
    vec3 mirror = mix(tint, vec3(1.0), grazing * grazing * smoothness * smoothness);

#ifdef MIRRORED
    // The camera below the plane exchanges left and right, and a texture counts its rows from the top.
    vec2 onScreen = gl_FragCoord.xy * viewport.xy + normal.xz * 0.25;
    vec3 around = toLinear(texture(Reflection, 1.0 - onScreen).rgb);
    mirror = max(mirror, 0.3);
#else
    // The sky is only mirrored as far as it lights this place.
    vec3 around = skyGradient(reflect(-toEye, normal).y) * min(ambient.g * 2.0, 1.0);
#endif

    float sharpness = 6.0 + 240.0 * smoothness * smoothness * smoothness;
    float aligned = max(dot(normal, normalize(toEye + toSun.xyz)), 0.0);
    float highlight = 1.0 / (1.0 + sharpness * (1.0 - aligned));
    return mix(lit, around, mirror * smoothness) + sun * tint * (highlight * highlight * (1.0 + sharpness * 0.08));
}

vec3 lighten(vec3 albedo, vec3 place, vec3 toEye) {
    vec3 normal = normalize(normalAndV.xyz);
#ifdef TWO_SIDED
    normal = gl_FrontFacing ? normal : -normal;
#endif
#ifdef WATER
    normal = normalize(normal + ripples(place.xz));
#endif
#ifdef BAKED
    vec4 baked = texture(Lightmap, lightmapUv);
    vec3 ambient = toLinear(baked.rgb) * 2.0;
    float reach = sunReach(baked.a);
#else
    vec3 ambient = mix(LightBelow.rgb, LightAbove.rgb, normal.y * 0.5 + 0.5);
    // Light from the viewer's side keeps the form of a figure readable in flat shade.
    ambient *= 0.8 + 0.45 * max(dot(normal, toEye), 0.0);
    float reach = sunReach(LightAbove.w);
#endif
#ifdef SUN_BEHIND
    vec3 sun = vec3(0.0);
#else
    vec3 sun = sunColor.rgb * (reach * max(dot(normal, toSun.xyz), 0.0));
#endif
#ifdef LAMPS
    vec3 lit = albedo * (ambient + sun + pointLight(place, normal));
#else
    vec3 lit = albedo * (ambient + sun);
#endif
#ifdef GLOSSY
    lit = shine(lit, albedo, normal, toEye, ambient, sun);
#endif
    return lit;
}

#ifdef RIM
// Far off a figure is a few pixels of shade and haze, and its side shows only in the light of its own that this adds:
// along its outline, and on its marks (the vertices without alpha). Near by, it is a faint edge.
vec3 ownLight(vec3 albedo, float mark, vec3 toEye, float distance) {
    float edge = 1.0 - clamp(dot(normalize(normalAndV.xyz), toEye), 0.0, 1.0);
    float far = smoothstep(8.0, 35.0, distance);
    vec3 side = toLinear(Rim.rgb) * Rim.a;
    return side * (pow(edge, 2.0 - far) * (0.2 + 0.8 * far)) + albedo * (mark * far * 1.5);
}
#endif

void main() {
    vec4 color = surfaceColor(vec2(placeAndU.w, normalAndV.w));
#ifdef CUTOUT
    if (color.a < 0.5)
        discard;
#endif
    vec3 toEye = eye.xyz - placeAndU.xyz;
    float distance = length(toEye);
    float haze = hazeAt(distance);

#if defined(FADES_IN_HAZE)
    pixel = vec4(color.rgb + Glow.rgb, color.a * (1.0 - haze));
    pixel.rgb *= pixel.a;
#elif defined(UNLIT)
    pixel = vec4(mix(color.rgb + Glow.rgb, toDisplay(hazeColor.rgb), haze), color.a);
#else
    vec3 lit = lighten(toLinear(color.rgb), placeAndU.xyz, toEye / distance) + toLinear(Glow.rgb);
    vec3 seen = mix(lit, hazeColor.rgb, haze);
#ifdef RIM
    seen += ownLight(toLinear(color.rgb), 1.0 - vertexColor.a, toEye / distance, distance) * (1.0 - 0.6 * haze);
#endif
    pixel = vec4(toDisplay(seen), color.a);
#endif
#ifdef SOLID
    pixel.a = 1.0;
#endif
}
