in vec2 onScreen;

// Red is the clouds' thickness, green the thickness a little nearer to the sun.
uniform sampler2D BaseMap;

out vec4 pixel;

vec3 withClouds(vec3 sky, vec3 ray, float glow) {
    vec2 sunward = normalize(toSun.xz + 1e-4);
    vec2 overhead = ray.xz / (abs(ray.y) + 0.22) * 0.17 + eye.w * vec2(0.0011, 0.0005);
    vec2 thickness = texture(BaseMap, vec2(dot(overhead, sunward), dot(overhead, vec2(-sunward.y, sunward.x)))).rg;
    float edge = 0.78 - 0.5 * zenithColor.w;
    float cover = smoothstep(edge, edge + 0.11, thickness.r) * smoothstep(0.01, 0.2, ray.y);
    float lit = clamp(0.75 + (thickness.r - thickness.g) * 6.0 - (thickness.r - edge) * 1.6, 0.0, 1.0);
    vec3 shade = mix(zenithColor.rgb, horizonColor.rgb, 0.7) * 0.9;
    return mix(sky, shade + sunColor.rgb * (lit * (0.36 + glow * 0.5)), cover * 0.93);
}

void main() {
    vec4 far = clipToWorld * vec4(onScreen * 2.0 - 1.0, 0.0, 1.0);
    vec3 ray = normalize(far.xyz);
    float fromSun = 1.0 - dot(ray, toSun.xyz);
    float glow = 1.0 / (1.0 + fromSun * 14.0);
    float disc = 1.0 / (1.0 + fromSun * 2500.0);

    vec3 sky = skyGradient(ray.y) + sunColor.rgb * (glow * glow * 0.22 + disc * disc * 14.0);
    sky = withClouds(sky, ray, glow);
    sky = mix(hazeColor.rgb, sky, smoothstep(-0.01, 0.09, ray.y));

    // Half a level of noise hides the bands of an eight-bit gradient.
    float grain = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    pixel = vec4(toDisplay(sky) + grain / 255.0, 1.0);
}
