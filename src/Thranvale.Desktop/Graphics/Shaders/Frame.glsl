// What every shader knows of the view. FrameUniforms has the same layout.
#define MAX_POINT_LIGHTS 4

layout(std140) uniform Frame {
    mat4 worldToClip;
    mat4 worldToShadow;
    vec3 eye;           float time;
    vec3 viewRight;     float fogStart;
    vec3 viewUp;        float fogDensity;
    vec3 viewForward;   float shadowTexel;
    vec3 toSun;         float shadowLift;
    vec3 sunLight;      int pointLightCount;
    vec4 skyLight;
    vec4 groundLight;
    vec4 zenith;
    vec4 horizon;
    vec4 pointPlaces[MAX_POINT_LIGHTS];
    vec4 pointLights[MAX_POINT_LIGHTS];
    // The sun's cookie is laid along these axes, in tiles per unit; cookieU.w is 1 when there is one.
    vec4 cookieU;
    vec4 cookieV;
    // Points where this is negative are clipped, while the camera has a clipping plane.
    vec4 clipPlane;
};
