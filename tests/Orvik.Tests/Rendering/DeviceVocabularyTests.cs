using System;
using System.Collections.Generic;
using System.Reflection;
using KilnEngine;
using Silk.NET.OpenGL;
using Xunit;

namespace Orvik.Tests.Rendering;

/// <summary>
/// The device layer's own names stand for the numbers the OpenGL bindings give the same things, so the layer casts
/// them straight through: a wrong number would draw with the wrong blend, format or target without any error.
/// </summary>
public class DeviceVocabularyTests
{
    public static TheoryData<Type, Type> Pairs => new()
    {
        { typeof(BlendFactor), typeof(BlendingFactor) },
        { typeof(DepthTest), typeof(DepthFunction) },
        { typeof(CullFace), typeof(TriangleFace) },
        { typeof(TextureBinding), typeof(TextureTarget) },
        { typeof(StorageFormat), typeof(InternalFormat) },
        { typeof(ChannelOrder), typeof(Silk.NET.OpenGL.PixelFormat) },
        { typeof(ChannelType), typeof(PixelType) },
        { typeof(UniformKind), typeof(UniformType) },
        { typeof(BufferUse), typeof(BufferUsageARB) },
        { typeof(TargetPlanes), typeof(ClearBufferMask) },
        { typeof(TargetAttachment), typeof(FramebufferAttachment) },
        { typeof(BoundTarget), typeof(FramebufferTarget) },
    };

    // Where the device says it in its own words, the binding's name for the same number.
    static readonly Dictionary<string, string> BindingNames = new(StringComparer.Ordinal)
    {
        ["BufferUse.Stream"] = "StreamDraw",
        ["BufferUse.Static"] = "StaticDraw",
        ["BufferUse.Dynamic"] = "DynamicDraw",
        ["TargetPlanes.None"] = "None",
        ["TargetPlanes.Colour"] = "ColorBufferBit",
        ["TargetPlanes.Depth"] = "DepthBufferBit",
        ["TargetPlanes.Stencil"] = "StencilBufferBit",
        ["TargetAttachment.Colour0"] = "ColorAttachment0",
        ["TargetAttachment.Depth"] = "DepthAttachment",
        ["TargetAttachment.DepthStencil"] = "DepthStencilAttachment",
        ["BoundTarget.Both"] = "Framebuffer",
        ["BoundTarget.Reading"] = "ReadFramebuffer",
        ["BoundTarget.Drawing"] = "DrawFramebuffer",
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_name_of_the_device_layer_has_the_number_the_bindings_give_it(Type own, Type binding)
    {
        var wrong = new List<string>();
        foreach (string name in Enum.GetNames(own))
        {
            long value = Convert.ToInt64(Enum.Parse(own, name));
            string bindingName = BindingNames.GetValueOrDefault(own.Name + "." + name, name);
            if (name == "Renderbuffer")
            {
                // A copy names a render buffer among the texture kinds; the bindings keep it with the copy's targets.
                if (value != (long)CopyImageSubDataTarget.Renderbuffer)
                    wrong.Add($"{own.Name}.{name} is 0x{value:X}, not 0x{(long)CopyImageSubDataTarget.Renderbuffer:X}");
                continue;
            }
            if (!Enum.TryParse(binding, bindingName, out object? theirs))
            {
                wrong.Add($"{own.Name}.{name}: the bindings' {binding.Name} has no {bindingName}");
                continue;
            }
            if (Convert.ToInt64(theirs) != value)
                wrong.Add($"{own.Name}.{name} is 0x{value:X}, the bindings' {binding.Name}.{bindingName} 0x{Convert.ToInt64(theirs):X}");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    // The engine's own table names its numbers after OpenGL's names; where that name is taken in the table, this one.
    static readonly Dictionary<string, string> TableNames = new(StringComparer.Ordinal)
    {
        ["CullFaceSwitch"] = "CullFace",
        ["Clockwise"] = "CW",
        ["CounterClockwise"] = "Ccw",
        ["ColorBuffer"] = "Color",
    };

    [Fact]
    public void Each_number_of_the_engine_s_OpenGL_table_is_the_one_the_bindings_give_its_name()
    {
        var wrong = new List<string>();
        foreach (FieldInfo field in typeof(Gl).GetFields(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
        {
            if (!field.IsLiteral)
                continue;
            uint value = (uint)field.GetRawConstantValue()!;
            string name = TableNames.GetValueOrDefault(field.Name, field.Name);
            if (!Enum.TryParse(name, out GLEnum theirs))
                wrong.Add($"Gl.{field.Name}: the bindings have no {name}");
            else if ((uint)theirs != value)
                wrong.Add($"Gl.{field.Name} is 0x{value:X}, the bindings' {name} 0x{(uint)theirs:X}");
        }
        // Failures name an error or a framebuffer's status in the words they always gave.
        foreach (uint value in (uint[])[0x500, 0x501, 0x502, 0x505, 0x506, 0x8219, 0x8CD6, 0x8CD7, 0x8CDB, 0x8CDC, 0x8CDD, 0x8D56, 0x8DA8, 0x1234])
        {
            if (Gl.NameOf(value) != ((GLEnum)value).ToString())
                wrong.Add($"0x{value:X} is named {Gl.NameOf(value)}, not {(GLEnum)value}");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void A_context_without_a_core_function_fails_to_open_in_words_and_one_without_a_later_function_fails_where_it_is_called()
    {
        // Addresses that are never called: the table only looks them up.
        var missingCore = Assert.Throws<GraphicsUnavailableException>(() => new Gl(name => name == "glBlitFramebuffer" ? 0 : 1));
        Assert.Contains("glBlitFramebuffer", missingCore.Message);

        string[] later = ["glTextureBarrier", "glCopyImageSubData", "glDrawArraysInstancedBaseInstance", "glDrawElementsInstancedBaseVertexBaseInstance"];
        var gl = new Gl(name => Array.IndexOf(later, name) >= 0 ? 0 : 1);
        Assert.Contains("glTextureBarrier", Assert.Throws<InvalidOperationException>(gl.TextureBarrier).Message);
        Assert.Contains("glCopyImageSubData", Assert.Throws<InvalidOperationException>(() => gl.CopyImageSubData(1, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0, 0, 1, 1, 1)).Message);
        Assert.Contains("glDrawArraysInstancedBaseInstance", Assert.Throws<InvalidOperationException>(() => gl.DrawArraysInstancedBaseInstance(Gl.Triangles, 0, 3, 1, 1)).Message);
        Assert.Contains("glDrawElementsInstancedBaseVertexBaseInstance",
            Assert.Throws<InvalidOperationException>(() => DrawWithBase(gl)).Message);
    }

    static unsafe void DrawWithBase(Gl gl) => gl.DrawElementsInstancedBaseVertexBaseInstance(Gl.Triangles, 3, Gl.UnsignedShort, null, 1, 0, 1);
}
