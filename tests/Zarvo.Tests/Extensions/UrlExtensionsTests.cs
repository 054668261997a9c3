using Engine.Platform;
using Zarvo.Extensions;

namespace Zarvo.Tests.Extensions;

public class UrlExtensionsTests : IDisposable
{
    private readonly List<string> _opened = [];

    public UrlExtensionsTests() => UrlOpener.Override = _opened.Add;

    public void Dispose() => UrlOpener.Override = null;

    [Fact]
    public void MailLinkEscapesSubjectAndBodyButNotTheRecipient()
    {
        UrlExtensions.OpenEmailClient("help+yorp@example.org", "Bug 42 & more", "line\nnext");
        Assert.Equal(["mailto:help+yorp@example.org?subject=Bug%2042%20%26%20more&body=line%0Anext"], _opened);
    }

    [Fact]
    public void AbsentSubjectOrBodyStillWritesTheParameterName()
    {
        UrlExtensions.OpenEmailClient("a@example.org", null, null);
        Assert.Equal(["mailto:a@example.org?subject=&body="], _opened);
    }

    [Fact]
    public void UrlGoesToTheLinkHandler()
    {
        "https://example.org/page?x=1".OpenURL();
        Assert.Equal(["https://example.org/page?x=1"], _opened);
    }

    [Theory]
    [InlineData("AZaz09-._~", "AZaz09-._~")]
    [InlineData("a b/c?d#e", "a%20b%2Fc%3Fd%23e")]
    [InlineData("!*'()+,;=:@[]$", "%21%2A%27%28%29%2B%2C%3B%3D%3A%40%5B%5D%24")]
    [InlineData("é", "%C3%A9")]
    [InlineData("😀", "%F0%9F%98%80")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void DataStringIsPercentEncodedUtf8OutsideTheUnreservedSet(string? text, string expected) =>
        Assert.Equal(expected, text.EscapeDataString());
}
