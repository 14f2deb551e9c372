in vec3 vSight;
out vec4 pixel;

void main() {
    vec3 sight = normalize(vSight);
    float lowness = 1.0 - max(sight.y, 0.0);
    float haze = lowness * lowness * lowness * lowness;
    float halo = max(dot(sight, toSun), 0.0);
    halo *= halo;
    halo *= halo;
    // The halo gives out at the horizon, where the sky has to match the fog.
    vec3 sky = mix(zenith.rgb + sunLight * halo * halo * 0.6, horizon.rgb, haze);
    pixel = vec4(sky, 1.0);
}
