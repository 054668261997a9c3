/*
 * Checks that the input id in the settings asset decides which handler the provider creates. Each
 * case writes its own settings through InputStage before the provider runs.
 */
using Yorp.Game.Services.InputWrapper;

namespace Yorp.Game.Tests.Input;

public class InputProviderTests
{
    [Theory]
    [InlineData(1, typeof(JoystickHandler))]
    [InlineData(2, typeof(KeyboardHandler))]
    public void The_settings_choose_the_input_class(int inputId, Type expected)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        using var stage = new InputStage($$"""{ "_inputId": {{inputId}} }""");

        var service = new InputProvider().CreateService();

        Assert.IsType(expected, service);
        Assert.Empty(stage.Fixture.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_input_id_with_no_class_is_an_error_and_makes_nothing(int inputId)
    {
        using var stage = new InputStage($$"""{ "_inputId": {{inputId}} }""");

        var service = new InputProvider().CreateService();

        // The ids on either side of the valid 1 and 2 give null and one logged error, not an
        // exception.
        Assert.Null(service);
        Assert.Equal(["(InputProvider) input is unregistered"], stage.Fixture.Errors);
    }
}
