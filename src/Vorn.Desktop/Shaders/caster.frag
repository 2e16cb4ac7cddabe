#ifdef CUTOUT
in vec2 baseUv;
uniform sampler2D BaseMap;
#endif

void main() {
#ifdef CUTOUT
    if (texture(BaseMap, baseUv).a < 0.5)
        discard;
#endif
}
