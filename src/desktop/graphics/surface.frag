// Every colour here is premultiplied by its alpha.

in vec2 uv;
in vec4 color;
in float edge;
in vec2 maskUv;
in float highlight;
in float plain;

uniform sampler2D picture;
uniform sampler2D mask;
uniform vec4 emission;
uniform vec4 keyColors[2];
uniform vec4 sheen;
uniform vec4 saturation;
uniform vec4 blurStep;

out vec4 pixel;

void main()
{
#if defined(BLURRED)
    // Nine Gaussian taps in five reads: sampling between two pixels weighs both.
    vec2 near = 1.3846 * blurStep.xy;
    vec2 far = 3.2308 * blurStep.xy;
    vec4 surface = 0.2270 * texture(picture, uv)
        + 0.3162 * (texture(picture, uv - near) + texture(picture, uv + near))
        + 0.0703 * (texture(picture, uv - far) + texture(picture, uv + far));
#elif defined(TEXTURED)
    vec4 surface = texture(picture, uv);
#else
    vec4 surface = vec4(1.0);
#endif
#ifdef PLAINPARTS
    surface = mix(surface, vec4(1.0), plain);
#endif

#ifdef RECOLOURED
    vec2 keys = max(surface.rg - surface.b, 0.0);
    surface.rgb = surface.b + keys.x * keyColors[0].rgb + keys.y * keyColors[1].rgb;
#endif
#ifdef FOIL
    float across = uv.x * 1.2 + uv.y * 0.8 - 1.0 - sheen.y;
    float band = max(1.0 - abs(across) * 3.5, 0.0) + 0.6 * max(1.0 - abs(across + 0.4) * 12.0, 0.0);
#ifdef PLAINPARTS
    band *= 1.0 - plain;
#endif
    vec3 foil = vec3(0.9) + vec3(1.1, 0.0, -1.1) * clamp(across, -0.25, 0.25);
    surface.rgb += sheen.x * band * band * foil * (0.5 * surface.a + 0.5 * surface.rgb);
#endif

    surface *= color;

#ifdef LIT
    surface.rgb += highlight * surface.a;
#endif
#ifdef EMISSIVE
    surface.rgb += emission.rgb * surface.a;
#endif
#ifdef DESATURATED
    surface.rgb = mix(vec3(dot(surface.rgb, vec3(0.299, 0.587, 0.114))), surface.rgb, saturation.x);
#endif
#ifdef OUTLINED
    // The share of this pixel that lies between -1 and 1.
    float footprint = max(length(vec2(dFdx(edge), dFdy(edge))), 0.001);
    surface *= (clamp(edge + 0.5 * footprint, -1.0, 1.0) - clamp(edge - 0.5 * footprint, -1.0, 1.0)) / footprint;
#endif
#ifdef MASKED
    vec2 inside = step(abs(maskUv - 0.5), vec2(0.5));
    surface *= texture(mask, maskUv).a * inside.x * inside.y;
#endif
#ifdef DISCARDS
    if (surface.a < 0.02)
    {
        discard;
    }
#endif
#ifdef ADDITIVE
    surface.a = 0.0;
#endif
#ifdef OPAQUE
    surface.a = 1.0;
#endif

    pixel = surface;
}
