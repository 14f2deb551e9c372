in vec3 vPosition, vNormal, vUv2, vLight, vSun, vShadow, vFlash;
in vec2 vUv0, vUv1, vMainUv;
in vec4 vColor, vTint;
in float vFog;

uniform sampler2DShadow shadowMap;
uniform sampler2D _MainTex;

out vec4 pixel;

struct Surface { vec4 color; vec3 emission, position, normal; vec2 uv0, uv1; vec3 uv2; };

void paint(inout Surface s);

float sunshine() {
#ifndef SHADOWED
    return 1.0;
#else
#ifdef SOFT_SHADOWS
    float lit = 0.0;
    for (int i = 0; i < 16; i++)
        lit += textureLod(shadowMap, vShadow + vec3(vec2(i % 4, i / 4) - 1.5, 0.0) * shadowTexel, 0.0) / 16.0;
#else
    float lit = textureLod(shadowMap, vShadow, 0.0);
#endif
    // Shadows thin out toward the rim of the map, so that nobody sees where it ends.
    vec2 fromMiddle = abs(vShadow.xy - 0.5);
    return min(lit + max(max(fromMiddle.x, fromMiddle.y) * 16.0 - 7.0, 0.0), 1.0);
#endif
}

void main() {
#ifdef PAINTED
    Surface s = Surface(vColor, vFlash, vPosition, vNormal, vUv0, vUv1, vUv2);
    paint(s);
    s.color *= vTint;
#ifdef TEXTURED
    s.color *= texture(_MainTex, vMainUv);
#endif
    float alpha = s.color.a;
    vec3 color = s.color.rgb;
#ifdef LIT
    color *= vLight + vSun * sunshine();
#endif
#ifdef PREMULTIPLIED
    color = color * alpha + s.emission;
#else
    color += s.emission;
#endif
#else
    float alpha = vColor.a;
    vec3 color = vLight;
#ifdef LIT
    color += vSun * sunshine();
#endif
#endif

#ifdef CUTOUT
    if (alpha < 0.5)
        discard;
#endif
#ifdef SOLID
    alpha = 1.0;
#elif !defined(PREMULTIPLIED)
    color *= alpha;
#endif
#ifdef ADDITIVE
    alpha = 0.0;
#endif
#ifdef FOGGED
    float fog = clamp(vFog, 0.0, 1.0);
    color = mix(color, horizon.rgb * alpha, fog * fog * (3.0 - 2.0 * fog));
#endif
#ifndef DEPTH_ONLY
    // Always premultiplied, so that one blend function serves, and a target can be laid over the interface.
    pixel = vec4(color, alpha);
#endif
}
