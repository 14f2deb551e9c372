// Stands in for multisampling. Four filtered reads find an edge, and only then two more blur along it.
in vec2 vUv;
uniform sampler2D picture;
uniform vec2 texel;
out vec4 pixel;

const float LEAST_CONTRAST = 0.05;
const float LONGEST_BLUR = 2.5;
const vec3 BRIGHTNESS = vec3(0.3, 0.55, 0.15);

vec3 at(vec2 offset) { return textureLod(picture, vUv + offset * texel, 0.0).rgb; }

void main() {
    vec3 color = at(vec2(0.0));
    pixel = vec4(color, 1.0);
    float a = dot(at(vec2(-0.5, -0.5)), BRIGHTNESS), b = dot(at(vec2(0.5, -0.5)), BRIGHTNESS);
    float c = dot(at(vec2(-0.5, 0.5)), BRIGHTNESS), d = dot(at(vec2(0.5, 0.5)), BRIGHTNESS);
    vec2 along = vec2(a + b - c - d, b + d - a - c);
    if (abs(along.x) + abs(along.y) > LEAST_CONTRAST) {
        along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.02), -2.0 * LONGEST_BLUR, 2.0 * LONGEST_BLUR) * 0.3;
        pixel.rgb = (color + at(along) + at(-along)) / 3.0;
    }
}
