using System.Net.Http.Headers;
using System.Text;

namespace PLENK.Http;

/// <summary>POST requests with a JSON or a raw body.</summary>
public static class HttpHelpers
{
    public static HttpRequest PostAsJson(string uri, string json) =>
        PostAsBytes(uri, Encoding.UTF8.GetBytes(json), "application/json");

    public static HttpRequest PostAsJson<T>(string uri, T payload) => PostAsJson(uri, Json.Write(payload));

    public static HttpRequest PostAsBytes(string uri, byte[] bytes, string contentType) =>
        Http.Post(uri, new ByteArrayContent(bytes) { Headers = { ContentType = MediaTypeHeaderValue.Parse(contentType) } });
}
