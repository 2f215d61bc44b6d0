/*
 * Pins down which typed pack and match codes pass validation, and that a generated QR picture
 * decodes to the text it was made from.
 */
using Velmora.CorePlatform.QR;

namespace Velmora.Game.Tests;

public sealed class CodeRuleTests
{
    [Theory]
    [InlineData(" ab12 cd\t34", "ab12cd34", true)]
    [InlineData("!?!?!?!?", "!?!?!?!?", true)]
    [InlineData("ABCDEFG", "ABCDEFG", false)]
    [InlineData(null, "", false)]
    public void APackCodeIsAnyEightCharacters(string? typed, string cleaned, bool isValid) =>
        Assert.Equal((cleaned, isValid), QRDefines.PackUnlock.ValidateCode(typed));

    /// <summary>
    /// The place of a character counts too: A and 7 pass at the end, while A and 2 fail in second
    /// place. Spaces and lower case are accepted.
    /// </summary>
    [Theory]
    [InlineData("bc dfg", true)]
    [InlineData("BCDFA", true)]
    [InlineData("BCDF7", true)]
    [InlineData("BADFG", false)]
    [InlineData("B2DFG", false)]
    [InlineData("BCDFE", false)]
    [InlineData("BCDFGH", false)]
    public void AMatchCodeIsFiveCharactersOfItsAlphabet(string typed, bool isValid) =>
        Assert.Equal(isValid, QRDefines.H2H.ValidateCode(typed).IsValid);

    [Fact]
    public void AGeneratedPictureReadsBack()
    {
        var picture = QRCodeGenerator.GenerateQRTexture("BCDFG");

        Assert.Equal((true, "BCDFG"), new QRCodeDectector(256, 256).DetectQRCode(picture.Pixels.ToArray()));
    }
}
