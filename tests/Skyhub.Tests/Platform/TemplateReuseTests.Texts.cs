using Skyhub.Platform.Looks;
using Skyhub.Platform.Objects;

namespace Skyhub.Tests.Platform;

public partial class TemplateReuseTests
{
    // A floating sign whose text is given when built, either as a string or written as characters.
    private static Template Sign(bool writtenWhenBuilt) => new("Sign", s =>
    {
        var root = s.CreateObject("Sign");
        var text = root.AddComponent<TextMesh>();
        if (writtenWhenBuilt) text.Write("built");
        else text.Text = "built";
        return root;
    }, reusable: true);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReusedCopyOfAWrittenTextReadsAsBuilt(bool writtenWhenBuilt)
    {
        var f = new CoreFixture(_ => { });
        var template = Sign(writtenWhenBuilt);
        var first = f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var text = first.GetComponent<TextMesh>()!;
        // Written in its life into the buffer its kept copy shares.
        Assert.True(text.Write("+$1.25K"));
        Assert.Equal("+$1.25K", text.Chars.ToString());
        f.Scene.Destroy(first);
        f.Headless.Step(6);

        var again = f.Scene.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(first, again);
        Assert.Equal("built", text.Chars.ToString());
        Assert.Equal("built", text.Text);
    }

    [Fact]
    public void WrittenCharactersReadAsTheTextAndAnUnchangedWriteIsNoChange()
    {
        var f = new CoreFixture(_ => { });
        var text = f.Scene.CreateObject("Counter").AddComponent<TextMesh>();
        Assert.True(text.Write("41"));
        Assert.False(text.Write("41"));
        Assert.Equal("41", text.Text);
        Assert.False(text.Write("41")); // read as a string now, and still the same
        Assert.True(text.Write("42"));
        Assert.Equal("42", text.Text);

        // Longer than the buffer: kept whole.
        string words = new('x', TextChars.Capacity + 5);
        Assert.True(text.Write(words));
        Assert.Equal(words, text.Text);
        text.Text = "given";
        Assert.Equal("given", text.Chars.ToString());
    }
}
