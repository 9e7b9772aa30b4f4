/*
 * Builds a small HTML page from the title, description and imageUrl of the request's query, so
 * whoever writes the link decides what the page shows.
 */
using System.Net;
using Microsoft.AspNetCore.Http;

namespace Furrowdale.LocalServer;

/// <summary>The page that a shared link leads to: the post's title, description and picture.</summary>
static class SharePage
{
    public static Task Serve(HttpContext context)
    {
        var (title, description, picture) = (Escaped("title"), Escaped("description"), Escaped("imageUrl"));
        context.Response.ContentType = "text/html; charset=utf-8";
        // Only images from this same origin load; a picture elsewhere stays blank on the page.
        context.Response.Headers.ContentSecurityPolicy = "default-src 'none'; img-src 'self'";
        return context.Response.WriteAsync(
            $"""
            <!doctype html>
            <title>{title}</title>
            <meta property="og:title" content="{title}">
            <meta property="og:description" content="{description}">
            <meta property="og:image" content="{picture}">
            <h1>{title}</h1>
            <p>{description}</p>
            <img src="{picture}" alt="">
            """
        );

        // Encoding covers quotes too, since the values also stand inside attributes; a missing key
        // gives empty text.
        string Escaped(string key) => WebUtility.HtmlEncode(context.Request.Query[key].ToString());
    }
}
