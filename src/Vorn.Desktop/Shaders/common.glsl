// What every shader knows about the camera and the light. Mirrors ViewBlock.cs. All colours are linear.
layout(std140) uniform View {
    mat4 worldToClip;
    mat4 clipToWorld;
    mat4 worldToShadow;
    vec4 eye;          // w: seconds
    vec4 toSun;        // w: width of a shadow texel in metres
    vec4 sunColor;     // w: exposure
    vec4 zenithColor;  // w: cloud cover
    vec4 horizonColor;
    vec4 hazeColor;    // w: density for each metre
    vec4 viewport;     // xy: one over the size in pixels, z: point lights in use, w: one over the shadow map's size
    vec4 lightPlaces[4]; // w: one over the range squared
    vec4 lightColors[4];
};

// A gamma of two stands in for sRGB: the eye cannot tell, and a software renderer can.
vec3 toLinear(vec3 color) { return color * color; }

vec3 toDisplay(vec3 light) {
    vec3 x = light * sunColor.w;
    return sqrt(x * (1.0 + 0.9 * x) / (1.0 + x * (0.75 + 0.88 * x)));
}

vec3 skyGradient(float height) {
    float low = 1.0 - clamp(height, 0.0, 1.0);
    low *= low;
    return mix(zenithColor.rgb, horizonColor.rgb, low * low);
}

float hazeAt(float distance) {
    float depth = distance * hazeColor.w;
    float thickness = depth * (0.5 + depth);
    return thickness / (1.0 + thickness);
}
