// Faces are flat, so lighting their corners is as good as lighting each pixel, and far cheaper on a processor.
layout(location = 0) in vec3 aPosition;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in float aGlow;
layout(location = 4) in vec2 aUv0;
layout(location = 5) in vec2 aUv1;
layout(location = 6) in vec3 aUv2;
layout(location = 7) in vec2 aBones;
layout(location = 8) in float aOtherShare;
layout(location = 9) in mat3x4 aPlace;
layout(location = 12) in vec4 aTint;
layout(location = 13) in vec4 aFlashAndFirstBone;

uniform samplerBuffer boneMatrices;
uniform sampler2D sunCookie;
uniform vec4 _Color;
uniform vec4 _MainTexTiling;

out vec3 vPosition, vNormal, vUv2, vLight, vSun, vShadow, vFlash;
out vec2 vUv0, vUv1, vMainUv;
out vec4 vColor, vTint;
out float vFog;

struct Vertex { vec3 position, normal, local; vec4 color; float glow; vec2 uv0, uv1; vec3 uv2; };

void shape(inout Vertex v);

// A little light from the viewer's side keeps the facets apart where the sun does not reach.
const float FILL = 0.16;
// The sun reaches a little round the edge, which softens the step into shade.
const float WRAP = 0.15;

mat3x4 boneMatrix(float bone) {
    int first = 3 * int(aFlashAndFirstBone.w + bone);
    return mat3x4(texelFetch(boneMatrices, first), texelFetch(boneMatrices, first + 1), texelFetch(boneMatrices, first + 2));
}

vec3 indirectLight(vec3 position, vec3 normal) {
    vec3 light = mix(groundLight.rgb, skyLight.rgb, normal.y * 0.5 + 0.5);
    light *= 1.0 - FILL * dot(normal, viewForward);
    for (int i = 0; i < pointLightCount; i++) {
        vec3 toLight = (pointPlaces[i].xyz - position) / pointPlaces[i].w;
        float nearness = max(1.0 - dot(toLight, toLight), 0.0);
        float facing = max(dot(normal, toLight) * inversesqrt(dot(toLight, toLight) + 1e-6) * 0.6 + 0.4, 0.0);
        light += pointLights[i].rgb * nearness * nearness * facing;
    }
    return light;
}

void main() {
#ifdef SKINNED
    mat3x4 place = boneMatrix(aBones.x);
    if (aOtherShare > 0.0)
        place += (boneMatrix(aBones.y) - place) * aOtherShare;
#else
    mat3x4 place = aPlace;
#endif
    // The cofactors keep a normal upright under uneven scale; their determinant's sign undoes a reflection.
    mat3 cofactors = mat3(cross(place[1].xyz, place[2].xyz), cross(place[2].xyz, place[0].xyz), cross(place[0].xyz, place[1].xyz));
    vec3 normal = aNormal * cofactors * sign(dot(cofactors[0], place[0].xyz));
    normal *= inversesqrt(dot(normal, normal) + 1e-30);

    Vertex v = Vertex(vec4(aPosition, 1.0) * place, normal, aPosition, aColor, aGlow, aUv0, aUv1, aUv2);
    shape(v);

    gl_Position = worldToClip * vec4(v.position, 1.0);
    gl_ClipDistance[0] = dot(vec4(v.position, 1.0), clipPlane);
    // The engine's depth runs from 0 to 1, and OpenGL's from -1.
    gl_Position.z = 2.0 * gl_Position.z - gl_Position.w;

    vPosition = v.position;
    vNormal = v.normal;
    vUv0 = v.uv0;
    vUv1 = v.uv1;
    vUv2 = v.uv2;
    vMainUv = v.uv0 * _MainTexTiling.xy + _MainTexTiling.zw;
    vTint = aTint * _Color;
    vColor = v.color;
    vFlash = aFlashAndFirstBone.rgb;
    vFog = (dot(v.position - eye, viewForward) - fogStart) * fogDensity;
#ifdef LIT
    float sun = max(dot(v.normal, toSun) + WRAP, 0.0) / (1.0 + WRAP);
    vLight = mix(indirectLight(v.position, v.normal), vec3(1.15), v.glow);
    vSun = sunLight * sun * (1.0 - v.glow);
    if (cookieU.w > 0.0)
        vSun *= textureLod(sunCookie, fract(vec2(dot(v.position, cookieU.xyz), dot(v.position, cookieV.xyz))), 0.0).r;
    vShadow = (worldToShadow * vec4(v.position + v.normal * shadowLift, 1.0)).xyz;
#endif
#ifndef PAINTED
    // With nothing to change the colour later, it is folded in here, and the pixels have less to interpolate.
    vColor *= vTint;
#ifdef LIT
    vLight = vLight * vColor.rgb + vFlash;
    vSun *= vColor.rgb;
#else
    vLight = vColor.rgb + vFlash;
#endif
#endif
}
