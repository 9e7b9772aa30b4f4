/*
 * Checks the club's screens against one small library built in the constructor, in which some
 * emblem parts are free and others cost gems. The tests of tabs, picks and purchases call the
 * models directly. The others build real views from templates and do their UI work inside
 * host.Run, often stepping the host before they read what is drawn. Club and ChatEmblem supply the
 * last two tests with a club's model and with the emblem view that must follow it.
 */
using Furrowdale.Shop;
using Furrowdale.Social.Groups;
using Furrowdale.Tests.Data;

namespace Furrowdale.Tests.Social;

/// <summary>Which tabs the club window offers, and the emblem parts that a pick by chance may take.</summary>
public class GroupWindowTests : LibraryTest
{
    readonly UserData userData;

    public GroupWindowTests()
    {
        // All of raw has to be filled in before BuildWithAvatar turns it into the library that the
        // tests read.
        raw.config.main_resources = TestLibrary.MainResources();
        raw.resources = [.. MainResourceRecords()];
        raw.characters = [TestLibrary.Character(1, CharacterType.TYPE_AVATAR)];
        // The permission row runs from the leader down, so 1, 1, 0, 0 lets a leader and a
        // co-leader edit and refuses a rookie.
        raw.config.user_group = new()
        {
            permissions = new() { ["edit_group"] = [1, 1, 0, 0] },
            request_resource = [],
        };
        // One shared price marks a part as paid; a part whose costs are null is free. Symbols 2
        // and 3, shield 12 and colour 22 are paid, which leaves symbol 1, shield 11 and colour 21
        // free.
        Cost[] gems = [new() { resource_id = 2, delta = -10 }];
        raw.group_emblems = [Symbol(1, null), Symbol(2, gems), Symbol(3, gems)];
        raw.group_emblem_backgrounds =
        [
            new() { id = 11, index = 1 },
            new()
            {
                id = 12,
                index = 2,
                costs = gems,
            },
        ];
        raw.group_emblem_colors =
        [
            new() { id = 21, color = "#ffffff" },
            new()
            {
                id = 22,
                color = "#ff0000",
                costs = gems,
            },
        ];
        userData = BuildWithAvatar();
    }

    static RawEmblemSymbol Symbol(int id, Cost[]? costs) =>
        new()
        {
            id = id,
            index = id,
            costs = costs!,
        };

    [Theory]
    // Without a club (and, here, without a hall): the search alone, and for a founding nothing.
    [InlineData(0, null, null, "search_group")]
    [InlineData(0, null, "edit_group", "search_group")]
    [InlineData(0, null, "create_group", "")]
    // In a club: its own tab beside the search; the editor takes the own tab's place for one who may edit.
    [InlineData(4, "leader", null, "my_group search_group")]
    [InlineData(4, "co-leader", "edit_group", "edit_group search_group")]
    [InlineData(4, "rookie", "edit_group", "search_group")]
    [InlineData(4, "leader", "create_group", "my_group")]
    public void The_tabs_follow_the_players_club_role_and_the_tab_asked_for(
        int groupId,
        string? role,
        string? asked,
        string offered
    )
    {
        // Group id 0 stands for no club. The role is set on the player directly, so no club record
        // or server answer is needed to work out the tabs.
        userData.player.groupId = groupId;
        userData.player.groupRole = role;
        var window = new UserGroupWindowModel(userData.groupHandler);
        Assert.Equal(offered, string.Join(" ", window.GetCategories(asked).Select(category => category.name)));
    }

    [Fact]
    public void A_pick_by_chance_takes_free_parts_and_the_clubs_bought_symbols_but_never_a_paid_shield_or_colour()
    {
        var symbols = new HashSet<int?>();
        var shields = new HashSet<int?>();
        var colours = new HashSet<int?>();
        // The picks are random, so they are repeated and gathered in sets. With two symbols
        // equally likely, the chance that 200 draws miss one of them is negligible.
        for (var draw = 0; draw < 200; draw++)
        {
            // The argument lists the symbols the club has bought: 3 joins the free symbol 1, while
            // 2 stays out because it is paid and not owned.
            symbols.Add(EditUserGroupCategoryItem.GetRandomEmblem([3])?.id);
            shields.Add(EditUserGroupCategoryItem.GetRandomBackground(null)?.id);
            colours.Add(EditUserGroupCategoryItem.GetRandomEmblemColor()?.id);
        }
        // A pick that found nothing would put a null in its set and fail these comparisons, so
        // they also prove that each draw gave a part.
        Assert.Equal([1, 3], symbols.Order());
        Assert.Equal([11], shields);
        Assert.Equal([21], colours);
    }

    [Fact]
    public void Every_paid_part_that_the_club_lacks_is_unlocked_by_its_own_id_a_shield_alone_too()
    {
        var emblem = new EmblemModel();
        // The arguments are symbol, colour and shield, in that order. Symbol 1 and colour 21 are
        // free, so shield 12 is the only part left to unlock.
        emblem.Update(1, 21, 12);
        Assert.Equal([12], EditUserGroupCategoryItem.GetPartsToUnlock(emblem.GetPaidData([], [])));
        emblem.Update(2, 21, 12);
        Assert.Equal([2, 12], EditUserGroupCategoryItem.GetPartsToUnlock(emblem.GetPaidData([], [])));
        // GetPaidData takes the owned symbols first and the owned shields second. Owning shield 12
        // leaves symbol 2, and owning both leaves nothing.
        Assert.Equal([2], EditUserGroupCategoryItem.GetPartsToUnlock(emblem.GetPaidData([], [12])));
        Assert.Empty(EditUserGroupCategoryItem.GetPartsToUnlock(emblem.GetPaidData([2], [12])));
    }

    [Fact]
    public void The_clubs_purchase_windows_carry_their_own_titles()
    {
        foreach (
            var (header, description) in new[]
            {
                ("ui_emblem_purchase_header", "ui_emblem_purchase_description"),
                ("ui_create_group_purchase_header", "ui_create_group_purchase_description"),
            }
        )
        {
            var target = new EmblemPurchaseTarget(
                [],
                header,
                description,
                "ui_emblem_purchase_button",
                null,
                () => { }
            );
            // The window must take its header from the target, whose cost list is empty here
            // because only the title matters.
            var window = new PurchaseWindowModel(userData.resourcesHandler, userData.uiModel, target, null, null);
            Assert.Equal(Translator.Translate(header), window.headerText);
            // The equality alone would still pass if the key's text were the same as that of the
            // disconnection window; this rules that out.
            Assert.NotEqual(Translator.Translate("ui_window_header_disconnected"), window.headerText);
        }
    }

    [Fact]
    public void A_founders_typed_name_and_choices_outlast_the_emblems_editors_and_a_redrawing_of_the_tab()
    {
        // The item is created, initialised and drawn in that order before the test looks for its
        // input fields.
        var founding = host.Run(() =>
        {
            var item = Templates.Create<CreateUserGroupCategoryItem>();
            item.Init(userData.groupHandler);
            item.DrawItem();
            return item;
        });
        host.Run(() =>
        {
            // The fields are told apart by their order in the node tree: the first is the name and
            // the second the description. Moving them in the template would swap the two values.
            var fields = founding.Node.GetAllInChildren<UserGroupEditInput>(true).ToList();
            fields[0].text = "Abbey Acre";
            fields[1].text = "Fresh from the fields.";
            founding.Node.GetAllInChildren<GroupTypePicker>(true).Single().Pick(GroupJoinType.CLOSED);
            // Going to the symbol editor and back, then refreshing, redraws the form. The typed
            // text and the join type must therefore be kept somewhere that a redraw does not
            // reset.
            founding.ShowSymbolEditor();
            // Symbol 3 is paid and not bought, yet the draft keeps it as the chosen emblem.
            founding.emblemModel.SetSymbolId(3);
            founding.ShowGeneralEditor();
            founding.Refresh();
        });
        var data = host.Run(founding.GetEditedGroupData);
        Assert.Equal(
            ("Abbey Acre", "Fresh from the fields.", GroupJoinType.CLOSED, 3),
            (data.name, data.description, data.join_type, data.emblem_id)
        );
    }

    [Fact]
    public void The_clubs_question_shows_a_club_name_as_it_was_typed_tags_and_all()
    {
        const string text = "Leave <size=90><color=#ff0000>Big Club</color></size>?";
        var window = host.Run(() => Templates.Create<UserGroupConfirmWindow>());
        host.Run(() =>
        {
            window.SetModel(new GroupConfirmWindowModel(new(null, text, "ui_button_confirm", null, () => { }, null)));
            window.DrawWindow();
        });
        // PlainText must equal the whole string, tags included. Had the label read the tags as
        // markup, they would be missing from its text and the name could restyle the question.
        Assert.Contains(window.Node.GetAllInChildren<UiLabel>(true), label => label.PlainText == text);
    }

    LeftPanelModel panels => userData.uiModel.panelModel.leftPanelModel;

    /// <summary>A club whose emblem is the free symbol in white on the free shield.</summary>
    GroupModel Club()
    {
        var club = new GroupModel(userData.groupHandler);
        host.Run(() =>
            club.Update(
                new()
                {
                    id = 5,
                    emblem_id = 1,
                    emblem_color_id = 21,
                    emblem_background_id = 11,
                }
            )
        );
        return club;
    }

    /// <summary>The HUD's left panel, under that root if one is given, and the emblem of its chat button.</summary>
    UserGroupEmblemView ChatEmblem(Node? root = null) =>
        host.Run(() =>
        {
            var view = Templates.Create<LeftPanelView>();
            view.Node.SetParent(root);
            view.Init(panels);
            // Single makes the test fail if the panel holds no emblem view or more than one.
            return view.Node.GetAllInChildren<UserGroupEmblemView>(true).Single();
        });

    [Fact]
    public void The_chat_buttons_emblem_follows_the_clubs_emblem_again_once_the_hidden_hud_shows()
    {
        var club = Club();
        var root = host.Run(() => Ui.Canvas(0));
        host.Run(() => root.SetParent(null));
        var chatEmblem = ChatEmblem(root);
        host.Run(() =>
        {
            panels.showUserGroupQuickAccessSignal.Invoke();
            panels.SetUserGroup(club);
        });
        host.Step(2);
        // The symbol is the second image inside the emblem view, so this index depends on the
        // order of the template's images.
        Color Symbol() => host.Run(() => chatEmblem.Node.GetAllInChildren<UiImage>(true).ElementAt(1).Color);

        host.Run(() => root.Active = false);
        // The colour changes while the view is hidden, so the view has to read the emblem afresh
        // when it is shown, not only listen for later changes.
        host.Run(() => club.emblem.SetColorId(22));
        host.Run(() => root.Active = true);
        host.Step(2);
        Assert.Equal(Color.FromRgb(0xff0000), Symbol());

        host.Run(() => club.emblem.SetColorId(21));
        // One listener is the right count after hiding and showing: none would mean the view had
        // stopped following, and two that it had subscribed again without letting go.
        Assert.Equal((Color.FromRgb(0xffffff), 1), (Symbol(), club.emblem.changeColorSignal.numListeners));
    }

    [Fact]
    public void A_hud_built_after_the_players_club_was_told_shows_its_emblem_on_the_chat_button()
    {
        var club = Club();
        // The club is set before any view exists, so no signal can reach the view later; Init has
        // to read the club that the panel model already holds.
        host.Run(() => panels.SetUserGroup(club));
        var chatEmblem = ChatEmblem();
        Assert.Equal((club.emblem, true), (chatEmblem.emblemModel, chatEmblem.visible));

        // Taking the club away must clear the emblem's model as well as hide it, or the view would
        // hold on to the old club.
        host.Run(() => panels.SetUserGroup(null));
        Assert.Equal((null, false), (chatEmblem.emblemModel, chatEmblem.visible));
    }
}
