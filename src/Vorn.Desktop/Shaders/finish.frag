in vec2 onScreen;

uniform sampler2D BaseMap;   // the picture
uniform sampler2D DetailMap; // its glow
uniform sampler2D Layer1;    // its depth
uniform mat4 Model;          // from relative to the eye to where the last frame saw it
uniform vec4 Finish;         // x: where the world's depth range starts, y: the share of the motion that smears

out vec4 pixel;

float depthAt(vec2 place) { return (textureLod(Layer1, place, 0.0).r - Finish.x) / (1.0 - Finish.x); }

vec3 fromEye(vec2 place, float depth) {
    vec4 point = clipToWorld * vec4(vec3(place, depth) * 2.0 - 1.0, 1.0);
    return point.xyz / point.w;
}

float luma(vec3 color) { return dot(color, vec3(0.3, 0.6, 0.1)); }

// Blends along the edge that four diagonal samples reveal.
vec3 smoothed() {
    vec2 corner = viewport.xy * 0.5;
    float a = luma(texture(BaseMap, onScreen - corner).rgb);
    float b = luma(texture(BaseMap, onScreen + vec2(corner.x, -corner.y)).rgb);
    float c = luma(texture(BaseMap, onScreen + vec2(-corner.x, corner.y)).rgb);
    float d = luma(texture(BaseMap, onScreen + corner).rgb);
    vec2 along = vec2(c + d - a - b, a + c - b - d);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.06), -2.5, 2.5) * viewport.xy * 0.35;
    return 0.5 * (texture(BaseMap, onScreen + along).rgb + texture(BaseMap, onScreen - along).rgb);
}

vec3 smeared(vec3 color, vec3 point) {
    vec4 before = Model * vec4(point, 1.0);
    vec2 motion = (before.xy / max(before.w, 1e-3) * 0.5 + 0.5 - onScreen) * Finish.y;
    motion *= min(1.0, 0.03 / (length(motion) + 1e-6));
    float count = 1.0;
    for (int i = -3; i <= 3; i += 2) {
        vec2 place = onScreen + motion * float(i) / 6.0;
        float inWorld = step(0.0, depthAt(place));
        color += texture(BaseMap, place).rgb * inWorld;
        count += inWorld;
    }
    return color / count;
}

// Opposite neighbours that both stand nearer than a flat surface would mean a crease.
float openness(vec3 point) {
    const int Pairs = 6;
    const float Reach = 0.45;
    float distance = length(point);
    vec2 radius = vec2(viewport.x / viewport.y, 1.0) * min(Reach / distance, 0.05);
    float turn = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403)));
    float closed = 0.0;
    for (int i = 0; i < Pairs; i++) {
        float share = (float(i) + turn) / float(Pairs);
        vec2 offset = vec2(cos(float(i) * 2.4 + turn), sin(float(i) * 2.4 + turn)) * radius * (0.25 + 0.75 * share);
        vec3 one = fromEye(onScreen + offset, max(depthAt(onScreen + offset), 0.0)) - point;
        vec3 other = fromEye(onScreen - offset, max(depthAt(onScreen - offset), 0.0)) - point;
        float crease = dot(normalize(one) + normalize(other), -point / distance);
        float nearby = 1.0 - smoothstep(Reach, Reach * 3.0, max(length(one), length(other)));
        closed += clamp(crease - 0.15, 0.0, 1.0) * nearby;
    }
    return 1.0 - 0.6 * closed / float(Pairs);
}

void main() {
#ifdef SMOOTH_EDGES
    vec3 color = smoothed();
#else
    vec3 color = texture(BaseMap, onScreen).rgb;
#endif
#ifdef FRINGES
    vec2 outward = onScreen - 0.5;
    outward *= dot(outward, outward) * 0.012;
    color.r = mix(color.r, texture(BaseMap, onScreen - outward).r, 0.8);
    color.b = mix(color.b, texture(BaseMap, onScreen + outward).b, 0.8);
#endif
#if defined(MOTION_BLUR) || defined(OCCLUSION)
    // What lies in front of the world's depth range is the weapon, which moves with the eye.
    float depth = depthAt(onScreen);
    if (depth >= 0.0) {
        vec3 point = fromEye(onScreen, depth);
#ifdef MOTION_BLUR
        color = smeared(color, point);
#endif
#ifdef OCCLUSION
        color *= depth < 1.0 ? openness(point) : 1.0;
#endif
    }
#endif
#ifdef BLOOM
    color += (1.0 - color) * texture(DetailMap, onScreen).rgb * 0.6;
#endif
    pixel = vec4(color, 1.0);
}
