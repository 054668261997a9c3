/*
 * Checks that HandlerMethods.Implements tells a handler method with a body in the class or its
 * base from one left to the interface's default. The small nested classes are only passed as types
 * and are not instantiated here.
 */
using Engine.Physics;
using Engine.Scenes;

namespace Engine.Tests.Physics;

public class HandlerMethodsTests
{
    private class EnterOnly : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) { }
    }

    /// <summary>
    /// The interface is listed again because C# allows an explicit implementation only in a class
    /// that names it. Such a method isn't public, so a search by public name would miss it.
    /// </summary>
    private sealed class StaysToo : EnterOnly, ITriggerHandler
    {
        void ITriggerHandler.OnTriggerStay(Collider other) { }
    }

    private sealed class InheritsEnterOnly : EnterOnly;

    private sealed class HearsContacts : Behaviour, ICollisionHandler
    {
        public void OnCollisionStay(Collision collision) { }
    }

    [Theory]
    [InlineData(typeof(EnterOnly), false)]
    [InlineData(typeof(InheritsEnterOnly), false)]
    [InlineData(typeof(StaysToo), true)]
    public void Only_a_class_that_gives_the_stay_a_body_of_its_own_is_said_to_hear_it(Type type, bool hears)
    {
        Assert.Equal(hears, HandlerMethods.Implements(type, typeof(ITriggerHandler), nameof(ITriggerHandler.OnTriggerStay)));
        // The enter is true in all three cases, inherited by the two subclasses.
        Assert.True(HandlerMethods.Implements(type, typeof(ITriggerHandler), nameof(ITriggerHandler.OnTriggerEnter)));
    }

    [Fact]
    public void A_contact_stay_with_a_body_is_heard_and_an_untouched_exit_is_not()
    {
        Assert.True(HandlerMethods.Implements(typeof(HearsContacts), typeof(ICollisionHandler), nameof(ICollisionHandler.OnCollisionStay)));
        Assert.False(HandlerMethods.Implements(typeof(HearsContacts), typeof(ICollisionHandler), nameof(ICollisionHandler.OnCollisionExit)));
    }
}
