/*
 * Checks how TriggerProviderService maps a collider to the object registered for it and hands it
 * back through TryGet by the type the caller asks for. The first two tests register colliders
 * directly and cover type mismatches, null and repeated registrations. The last one lets a Tags
 * component register its own collider when the world starts, then compares its tag.
 */
using Engine.Physics;
using Engine.Scenes;
using Yorp.Game.Services.TriggerProvider;
using Yorp.Game.Tests.Fakes;
using Tags = Yorp.Game.Services.TriggerProvider.Tags;

namespace Yorp.Game.Tests.TriggerProvider;

public class TriggerProviderServiceTests
{
    private sealed class Item;

    /// <summary>
    /// Implements an interface so that an object registered as its own class can also be asked for
    /// by that interface.
    /// </summary>
    private sealed class SpecialItem : IComparable
    {
        public int CompareTo(object? obj) => 0;
    }

    [Fact]
    public void A_collider_answers_only_for_the_type_it_was_registered_with()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var provider = new TriggerProviderService();
        var collider = new SceneObject("Item").Add(new BoxCollider());
        var special = new SceneObject("Special").Add(new SphereCollider());
        var item = new Item();
        provider.Register(collider, item);
        provider.Register(special, new SpecialItem());

        Item? found = null;
        // Starts non-null so that the null check after the failed lookup proves TryGet overwrote
        // it.
        ITags? tags = new Tags(TagsId.None, collider);
        IComparable? comparable = null;
        Assert.True(provider.TryGet(collider, ref found));
        Assert.Same(item, found);
        Assert.False(provider.TryGet(collider, ref tags));
        Assert.Null(tags);
        Assert.True(provider.TryGet(special, ref comparable));
    }

    [Fact]
    public void Unregistered_and_empty_colliders_answer_false_and_a_second_registration_keeps_the_first()
    {
        using var fixture = new ServiceFixture();
        fixture.StartWorld();
        var provider = new TriggerProviderService();
        var empty = new SceneObject("Empty").Add(new BoxCollider());
        var stranger = new SceneObject("Stranger").Add(new BoxCollider());
        var first = new Item();
        // A null item is accepted without an entry in the errors, since the single error expected
        // below is about Taken, yet the lookup still answers false.
        provider.Register(empty, null);
        var taken = new SceneObject("Taken").Add(new BoxCollider());
        provider.Register(taken, first);
        provider.Register(taken, new Item());

        // Asking for object rules out a type mismatch as the reason for the two false answers.
        object? value = new();
        Assert.False(provider.TryGet(empty, ref value));
        Assert.False(provider.TryGet(stranger, ref value));
        Item? found = null;
        Assert.True(provider.TryGet(taken, ref found));
        Assert.Same(first, found);
        Assert.Single(fixture.Errors, e => e.Contains("'Taken' is already registered"));
    }

    [Fact]
    public void A_tag_registers_its_collider_when_it_starts_and_matches_only_its_own_tag()
    {
        using var fixture = new ServiceFixture();
        // The provider is registered as a service before the world starts, because the tag is
        // never handed it directly and has to find it there.
        var provider = fixture.Register<ITriggerProviderService>(new TriggerProviderService());
        BoxCollider? spine = null;
        fixture.StartWorld(_ =>
        {
            var body = new SceneObject("Spine");
            spine = body.Add(new BoxCollider { IsTrigger = true });
            body.Add(new Tags(TagsId.PlayerSpine, spine));
        });
        // The lookup comes after this step, when the tag has started and registered its collider;
        // the test itself never calls Register for the spine.
        fixture.Step(1);

        ITags? tags = null;
        Assert.True(provider.TryGet(spine!, ref tags));
        Assert.True(tags!.Compare(TagsId.PlayerSpine));
        Assert.False(tags.Compare(TagsId.PlayerMainBody));
        Assert.False(tags.Compare(TagsId.None));
    }
}
