using System.Text;
using Velmora.Engine.UI;
using Velmora.Tests;

namespace Velmora.Engine.Tests;

public sealed class SpriteTests : EngineTest
{
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"40\" height=\"20\"><rect width=\"40\" height=\"20\"/></svg>", true)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\"", false)]
    [InlineData("", false)]
    public void ArtParsedAheadOnAWorkerIsSizedOrRefusedWhereItIsUsed(string markup, bool isWhole)
    {
        var sprite = VectorSprite.OfSvg(() => Encoding.UTF8.GetBytes(markup));

        if (isWhole)
        {
            Assert.Equal(new Vector2(40f, 20f), sprite.Size);
        }
        else
        {
            Assert.Throws<InvalidDataException>(() => sprite.Size);
        }
    }
}
