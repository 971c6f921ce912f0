using System.Xml;
using Oskaree.Story;

namespace Oskaree.Tests.Story;

public sealed class StoryXmlTests
{
    private const string File = """
        <Chapter>
          <Step>
            <Camera Id="1"/>
            <Role><Camera Id="2"/><Build/></Role>
            text
            <Camera Id="3"/>
          </Step>
          <Camera Id="4"/>
        </Chapter>
        """;

    /// <summary>The elements below a step come in the order of the file, nested ones where they stand, and none from beside it.</summary>
    [Theory]
    [InlineData("Camera", "Camera1 Camera2 Camera3")]
    [InlineData("*", "Camera1 Role Camera2 Build Camera3")]
    [InlineData("Conversation", "")]
    public void ElementsBelowAStepComeInTheOrderOfTheFile(string name, string expected)
    {
        XmlElement step = StoryXml.Root(File, "Chapter").Elements().First();

        var found = step.Descendants(name).Select(element => element.Name + element.GetAttribute("Id"));

        Assert.Equal(expected, string.Join(' ', found));
        Assert.Equal(expected.Split(' ')[0], step.Part(name) is { } part ? part.Name + part.GetAttribute("Id") : "");
    }
}
