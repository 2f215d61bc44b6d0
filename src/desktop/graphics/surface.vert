layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texCoord;
layout(location = 2) in vec4 vertexColor;
layout(location = 3) in vec3 normal;
layout(location = 4) in float vertexEdge;
layout(location = 5) in float vertexPlain;

uniform vec4 toClipSpace[4];
uniform vec4 uvTransform;
uniform vec4 tint;
uniform vec4 maskTransform[2];
uniform vec4 lighting[3];

out vec2 uv;
out vec4 color;
out float edge;
out vec2 maskUv;
out float highlight;
out float plain;

const float AMBIENT = 0.5;
const float SHININESS = 18.0;

void main()
{
    vec4 clip = mat4(toClipSpace[0], toClipSpace[1], toClipSpace[2], toClipSpace[3]) * vec4(position, 1.0);
    gl_Position = vec4(clip.xy, 2.0 * clip.z - clip.w, clip.w);
    uv = texCoord * uvTransform.xy + uvTransform.zw;
    color = vertexColor * tint;
    edge = vertexEdge;
#ifdef PLAINPARTS
    plain = vertexPlain;
#endif

#ifdef MASKED
    maskUv = mat2(maskTransform[0]) * position.xy + maskTransform[1].xy;
#endif
#ifdef LIT
    vec3 lightColor = lighting[2].rgb;
    vec3 lit = AMBIENT + (1.0 - AMBIENT) * lightColor * max(dot(normal, lighting[0].xyz), 0.0);
    highlight = lighting[2].a * lightColor.g * pow(max(dot(normal, lighting[1].xyz), 0.0), SHININESS);
#ifdef PLAINPARTS
    lit = mix(lit, vec3(1.0), vertexPlain);
    highlight *= 1.0 - vertexPlain;
#endif
    color.rgb *= lit;
#endif
}
