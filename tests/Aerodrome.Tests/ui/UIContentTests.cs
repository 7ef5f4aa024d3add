/*
 * Checks how UIContent grows and shrinks a list of rows. The first row is the template m_obj
 * itself, further ones come from m_rowFactory, and removal works from the end but stops at the
 * template. The constructor wires both up, and _made counts the factory's copies.
 */
using Aerodrome.Engine.Scene;
using Aerodrome.UI;

namespace Aerodrome.Tests.UI;

public class UIContentTests
{
    private readonly HeadlessEngine _engine = new();
    private readonly UIContent _content;
    private int _made;

    public UIContentTests()
    {
        var container = _engine.Runtime.CreateUiObject("List");
        _content = container.AddComponent<UIContent>();
        _content.m_obj = _engine.Runtime.CreateUiObject("Row", container.Transform);
        _content.m_rowFactory = parent => _engine.Runtime.CreateUiObject("Row" + ++_made, parent);
    }

    [Fact]
    public void Three_rows_on_an_empty_container_start_with_the_template_and_removing_five_leaves_it()
    {
        _content.InstantiateNum(3);

        Assert.Equal(3, _content.Count);
        Assert.Same(_content.m_obj, _content[0]);
        // The template serves as the first of the three rows, so only two are built.
        Assert.Equal(2, _made);
        Assert.All(_content.m_rowList, r => Assert.Same(_content.Transform, r.Transform.Parent));

        // Copied before the removal; a lazy query would run on the shortened list and check
        // nothing.
        var removed = _content.m_rowList.Skip(1).ToList();
        _content.DestroyObjNum(5);
        Assert.Equal(1, _content.Count);
        Assert.True(_content.m_obj!.IsAlive);
        Assert.All(removed, r => Assert.False(r.IsAlive));
    }

    [Theory]
    [InlineData(1, 4, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(3, -2, 3)]
    [InlineData(4, 2, 2)]
    public void Rows_removed_from_the_end_never_include_the_template(int rows, int remove, int left)
    {
        _content.InstantiateNum(rows);
        _content.DestroyObjNum(remove);

        // Removing 4 from 1 still leaves the template, and a negative number removes nothing.
        Assert.Equal(Math.Max(left, 1), _content.Count);
        Assert.Same(_content.m_obj, _content[0]);
    }

    [Fact]
    public void More_rows_on_a_filled_container_are_all_new_copies()
    {
        _content.InstantiateNum(2);
        _content.InstantiateNum(2);

        Assert.Equal(4, _content.Count);
        // One copy from the first call and two from the second, as the template is already in use.
        Assert.Equal(3, _made);
    }
}
