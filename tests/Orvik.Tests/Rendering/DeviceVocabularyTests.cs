using System;
using System.Collections.Generic;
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
}
